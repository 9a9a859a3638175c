/*
 * Picks the axes for Transform's Translate and Rotate.
 */
namespace FugaMeme.Engine.Core;

/// <summary>
/// Those methods default to Self, but default(Space) is World.
/// </summary>
public enum Space { World, Self }
