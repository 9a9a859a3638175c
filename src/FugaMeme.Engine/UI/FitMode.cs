/*
 * Tells a ContentSizeFitter what to do per axis; its fields start as Unconstrained, the zero
 * value.
 */
namespace FugaMeme.Engine.UI;

public enum FitMode { Unconstrained, PreferredSize }
