/*
 * Selects the axis along which a Filled image is cut to its fill amount.
 */
namespace FugaMeme.Engine.UI;

public enum FillMethod { Horizontal, Vertical }
