using System.Numerics;

namespace FugaMeme.Engine.Input;

/// <summary>One finger on the screen this frame; positions in screen pixels, origin bottom-left, y up.</summary>
public readonly record struct Touch(int fingerId, Vector2 position, Vector2 deltaPosition, TouchPhase phase);
