using System.Drawing;
using FugaMeme.Engine.Rendering;

namespace FugaMeme.Game.Player;

/// <summary>
/// The HUD's drawn shapes: rounded panels for nine-slice images and discs, made once in code so that corners keep
/// their radius at any size.
/// </summary>
public static class SpritesDoHud
{
    public const float RaioPainel = 12f;

    static Sprite? _painel, _disco, _aro;

    /// <summary>The house panel: #101418 at 85 % with a 2 px rim of white at 20 %; slice it with <see cref="BordaPainel"/>.</summary>
    public static Sprite Painel => _painel ??= Arredondado(48, RaioPainel, Color.Hex("#101418", 0.85f), Color.white.WithAlpha(0.2f), 2f);

    public static Vector4 BordaPainel => new(RaioPainel + 4f);

    /// <summary>A white disc, tinted by its image's colour.</summary>
    public static Sprite Disco => _disco ??= Arredondado(128, 64f, Color.white, Color.clear, 0f);

    /// <summary>A translucent disc with a brighter rim (the joystick's base).</summary>
    public static Sprite Aro => _aro ??= Arredondado(180, 90f, Color.white.WithAlpha(0.18f), Color.white.WithAlpha(0.55f), 3f);

    /// <summary>A square of <paramref name="lado"/> pixels holding a rounded rectangle of <paramref name="raio"/>, antialiased.</summary>
    static Sprite Arredondado(int lado, float raio, Color preenchimento, Color aro, float larguraAro)
    {
        var px = new byte[lado * lado * 4];
        float meio = lado / 2f;
        for (int y = 0; y < lado; y++)
        for (int x = 0; x < lado; x++)
        {
            // Signed distance to the edge of the rounded square, negative inside.
            float qx = MathF.Abs(x + 0.5f - meio) - (meio - raio), qy = MathF.Abs(y + 0.5f - meio) - (meio - raio);
            float d = new Vector2(MathF.Max(qx, 0), MathF.Max(qy, 0)).Length() + MathF.Min(MathF.Max(qx, qy), 0) - raio;
            float dentro = Mathf.Clamp01(0.5f - d);
            float noAro = larguraAro > 0 ? Mathf.Clamp01(d + larguraAro + 0.5f) : 0f;
            // The rim laid over the fill, both cut by the shape's edge.
            float aA = aro.a * noAro, aP = preenchimento.a * (1f - aA), a = aA + aP;
            float wA = a > 0f ? aA / a : 0f, wP = 1f - wA;
            int i = (y * lado + x) * 4;
            px[i] = Byte(aro.r * wA + preenchimento.r * wP);
            px[i + 1] = Byte(aro.g * wA + preenchimento.g * wP);
            px[i + 2] = Byte(aro.b * wA + preenchimento.b * wP);
            px[i + 3] = Byte(a * dentro);
        }
        var t = new Texture2D(lado, lado, "hud");
        t.SetPixels(px);
        return new Sprite(t, new RectangleF(0, 0, lado, lado), new Vector2(0.5f, 0.5f), "hud");
    }

    static byte Byte(float f) => (byte)Math.Clamp((int)MathF.Round(f * 255f), 0, 255);
}
