using Raylib_cs;
using EngineColor = FugaMeme.Engine.Maths.Color;

namespace FugaMeme.Desktop.UI;

/// <summary>The engine's float colours as raylib's bytes, by the engine's one rounding rule.</summary>
internal static class RaylibColors
{
    public static Color ToRaylib(EngineColor c) => new(Byte(c.r), Byte(c.g), Byte(c.b), Byte(c.a));
    static byte Byte(float f) => EngineColor.ToByte(f);
}
