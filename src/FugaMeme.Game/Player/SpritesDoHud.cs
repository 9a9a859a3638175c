using System.Drawing;
using FugaMeme.Engine.Rendering;
using FugaMeme.Engine.UI;

namespace FugaMeme.Game.Player;

/// <summary>
/// The HUD's drawn shapes: rounded panels for nine-slice images and discs, made once in code so that corners keep
/// their radius at any size.
/// </summary>
public static class SpritesDoHud
{
    public const float RaioPainel = 12f;

    static Sprite? _painel, _disco, _aro, _sangue, _geada;

    /// <summary>The house panel colour with a 2 px rim of white at 20 %; slice it with <see cref="BordaPainel"/>.</summary>
    public static Sprite Painel => _painel ??= RoundedSprites.Create(48, RaioPainel, UIControls.panelColor, Color.white.WithAlpha(0.2f), 2f, "hud");

    public static Vector4 BordaPainel => new(RaioPainel + 4f);

    /// <summary>A white disc, tinted by its image's colour.</summary>
    public static Sprite Disco => _disco ??= RoundedSprites.Create(128, 64f, Color.white, Color.clear, 0f, "hud");

    /// <summary>A translucent disc with a brighter rim (the joystick's base).</summary>
    public static Sprite Aro => _aro ??= RoundedSprites.Create(180, 90f, Color.white.WithAlpha(0.18f), Color.white.WithAlpha(0.55f), 3f, "hud");

    /// <summary>White edges that close in blotchy and drip from the top, clear in the middle; tinted red it is the blood on the screen.</summary>
    public static Sprite Sangue => _sangue ??= Vinheta(0.55f, 1f);

    /// <summary>White edges that close in blotchy, clear in the middle; tinted cyan it is the frost of a time freeze.</summary>
    public static Sprite Geada => _geada ??= Vinheta(0.6f, 0f);

    /// <summary>
    /// A 16:9 vignette: opaque from <paramref name="inicio"/> of the way from the centre to a corner outwards, its
    /// rim broken by value noise, with <paramref name="gotas"/> as the length of the drips that run down from the
    /// top edge. Drawn from a fixed hash, so it never consumes the game's random draws.
    /// </summary>
    static Sprite Vinheta(float inicio, float gotas)
    {
        const int L = 320, A = 180;
        var px = new byte[L * A * 4];
        for (int y = 0; y < A; y++)
        for (int x = 0; x < L; x++)
        {
            float u = (x + 0.5f) / L * 2f - 1f, v = (y + 0.5f) / A * 2f - 1f;
            float d = MathF.Sqrt(u * u * 0.9f + v * v * 1.1f) / MathF.Sqrt(2f);
            float ruido = Ruido(x / 14f, y / 14f) * 0.6f + Ruido(x / 5f, y / 5f) * 0.4f;
            float a = Mathf.Clamp01((d - inicio + (ruido - 0.5f) * 0.28f) / 0.3f);
            // Drips: thin columns whose length varies, top row first.
            float coluna = Ruido(x / 3.2f, 7.3f);
            float comprimento = gotas * MathF.Max(0f, coluna - 0.62f) * 1.5f;
            float gota = Mathf.Clamp01((comprimento - (y + 0.5f) / A) * 12f);
            a = MathF.Max(a * a * (3f - 2f * a), gota * 0.9f);
            int i = (y * L + x) * 4;
            px[i] = px[i + 1] = px[i + 2] = 255;
            px[i + 3] = Color.ToByte(a);
        }
        var t = new Texture2D(L, A, "hud");
        t.SetPixels(px);
        return new Sprite(t, new RectangleF(0, 0, L, A), new Vector2(0.5f, 0.5f), "hud");
    }

    /// <summary>Smooth value noise in 0..1 over a lattice of hashed corners.</summary>
    static float Ruido(float x, float y)
    {
        int x0 = (int)MathF.Floor(x), y0 = (int)MathF.Floor(y);
        float fx = x - x0, fy = y - y0;
        fx = fx * fx * (3f - 2f * fx);
        fy = fy * fy * (3f - 2f * fy);
        float Canto(int cx, int cy)
        {
            uint h = (uint)(cx * 374761393 + cy * 668265263);
            h = (h ^ (h >> 13)) * 1274126177u;
            return ((h ^ (h >> 16)) & 0xFFFF) / 65535f;
        }
        float topo = Mathf.Lerp(Canto(x0, y0), Canto(x0 + 1, y0), fx);
        float baixo = Mathf.Lerp(Canto(x0, y0 + 1), Canto(x0 + 1, y0 + 1), fx);
        return Mathf.Lerp(topo, baixo, fy);
    }
}
