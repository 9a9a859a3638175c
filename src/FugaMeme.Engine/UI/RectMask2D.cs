using FugaMeme.Engine.Core;

namespace FugaMeme.Engine.UI;

/// <summary>Clips everything below it to its rectangle, for drawing and for the pointer (scroll views' viewports).</summary>
public class RectMask2D : Behaviour
{
}
