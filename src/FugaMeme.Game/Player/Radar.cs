using FugaMeme.Engine.Rendering;
using FugaMeme.Engine.UI;
using FugaMeme.Game.Mundo;

namespace FugaMeme.Game.Player;

/// <summary>
/// The HUD's radar: a disc centred on the character and turned with the camera (ahead is up) on which the bots
/// are red dots and the coin, heart and clock their own icons. What lies beyond its reach sits on its rim, so
/// the way to it still shows.
/// </summary>
public sealed class Radar : Behaviour
{
    // Scene data.
    /// <summary>The disc the marks are placed on, from its centre.</summary>
    public RectTransform? area;
    /// <summary>The collectibles' icons; the camera rig shows them only where the arrow helps (difficulty 0).</summary>
    public RectTransform? moeda, coracao, relogio;
    public GerarRandom? gerarRandom;
    public Color corBot = Color.Hex("#E53935");
    /// <summary>World units from the centre to the rim.</summary>
    public float alcance = 40f;
    public int maximoDeBots = 48;
    /// <summary>Seconds between looks for the bots; their dots move every frame.</summary>
    public float intervaloBusca = 0.25f;

    readonly List<Image> _pontos = new();
    GameObject[] _bots = [];
    float _proximaBusca;

    protected override void LateUpdate()
    {
        if (area == null || Manequim.Instancia?.tfPlayer is not { } jogador || Camera.main is not { } camera) return;
        var frente = camera.transform.forward;
        float raio = area.rect.width / 2f;
        if (Time.unscaledTime >= _proximaBusca)
        {
            _proximaBusca = Time.unscaledTime + intervaloBusca;
            _bots = GameObject.FindGameObjectsWithTag(ModeloBot.TagBot);
        }
        int n = 0;
        foreach (var bot in _bots)
        {
            if (n >= maximoDeBots) break;
            if (bot == null || bot.IsDestroyed || !bot.activeInHierarchy) continue;
            Ponto(n++).anchoredPosition = NoRadar(bot.transform.position, jogador.position, frente, alcance, raio);
        }
        for (int i = 0; i < _pontos.Count; i++) _pontos[i].gameObject.SetActive(i < n);
        Marcar(moeda, gerarRandom?.moeda, jogador.position, frente, raio);
        Marcar(coracao, gerarRandom?.coracao, jogador.position, frente, raio);
        Marcar(relogio, gerarRandom?.relogio, jogador.position, frente, raio);
    }

    void Marcar(RectTransform? icone, GameObject? alvo, Vector3 centro, Vector3 frente, float raio)
    {
        if (icone == null) return;
        bool ha = alvo != null && !alvo.IsDestroyed;
        // Hidden while its collectible is away, the icon keeps the visibility the rig gave it otherwise.
        icone.GetComponent<Image>()!.enabled = ha;
        if (ha) icone.anchoredPosition = NoRadar(alvo!.transform.position, centro, frente, alcance, raio);
    }

    RectTransform Ponto(int i)
    {
        while (_pontos.Count <= i)
        {
            var ponto = UIControls.CreateImage(area!, "Bot", corBot);
            ponto.sprite = SpritesDoHud.Disco;
            ponto.raycastTarget = false;
            ponto.rectTransform.PlaceAt(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(10, 10));
            // Under the collectibles' icons, which are what the player looks for.
            ponto.transform.SetSiblingIndex(0);
            _pontos.Add(ponto);
        }
        return _pontos[i].rectTransform;
    }

    /// <summary>
    /// Where a point of the world shows on a radar of <paramref name="raio"/> pixels around <paramref name="centro"/>,
    /// the view's direction <paramref name="frente"/> up: x to the right, y ahead, clamped to the rim.
    /// </summary>
    public static Vector2 NoRadar(Vector3 ponto, Vector3 centro, Vector3 frente, float alcance, float raio)
    {
        var f = new Vector2(frente.X, frente.Z);
        f = f.LengthSquared() < 1e-8f ? Vector2.UnitY : Vector2.Normalize(f);
        var direita = new Vector2(f.Y, -f.X);
        var d = new Vector2(ponto.X - centro.X, ponto.Z - centro.Z);
        var p = new Vector2(Vector2.Dot(d, direita), Vector2.Dot(d, f)) * (raio / alcance);
        return p.Length() > raio ? Vector2.Normalize(p) * raio : p;
    }
}
