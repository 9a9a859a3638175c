/*
 * Converts the engine's float colours to raylib's byte colours, leaving each channel's rounding to
 * EngineColor.ToByte.
 */
using Raylib_cs;
using EngineColor = FugaMeme.Engine.Maths.Color;

namespace FugaMeme.Desktop.Ui;

internal static class Ui
{
    public static Color ToRaylib(EngineColor c) => new(Byte(c.r), Byte(c.g), Byte(c.b), Byte(c.a));
    static byte Byte(float f) => EngineColor.ToByte(f);
}
