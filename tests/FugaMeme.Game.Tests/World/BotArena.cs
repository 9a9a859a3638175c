using System.Numerics;
using FugaMeme.Engine.Core;
using FugaMeme.Engine.Platform;
using FugaMeme.Engine.UI;
using FugaMeme.Game.Mundo;
using FugaMeme.Game.Scenes.Partida;
using FugaMeme.Game.Scenes;
using FugaMeme.Game.Settings;
using FugaMeme.Game.Tests.Player;

namespace FugaMeme.Game.Tests.Mundo;

/// <summary>
/// A map scene as the game assembles it (<see cref="CenaDeTeste"/>) on a 100 × 100 floor, with three memes in
/// the catalogue and the bots' part of the scene. The stored map is the gallery, so the spawn points are the
/// gallery's six (all on this floor) and no opening freeze holds the bots.
/// </summary>
public sealed class BotArena : IDisposable
{
    public const float Dt = CenaDeTeste.Dt;
    public static readonly string[] Memes = ["Abacaxi", "Bode", "Cacto"];

    public readonly CenaDeTeste cena = new();
    public GerarRandom gerar = null!;
    public readonly InimigosDoMapa.Tela tela = new();

    public BotArena()
    {
        PlayerPrefs.SetString(Chaves.MapaAtual, "Galeria_Memes");
        using var memes = new AssetFolder();
        for (int i = 0; i < Memes.Length; i++)
        {
            memes.Picture(TodosMemesPasta, Memes[i]);
            memes.Sound(TodosMemesPasta, $"20{10 + i}-som{i}", 2f);
        }
        var destino = Path.Combine(Resources.root, TodosMemesPasta);
        Directory.CreateDirectory(destino);
        foreach (var f in Directory.GetFiles(Path.Combine(memes.root, TodosMemesPasta))) File.Copy(f, Path.Combine(destino, Path.GetFileName(f)));
    }

    const string TodosMemesPasta = FugaMeme.Game.Mundo.TodosMemes.PastaMemes;

    /// <summary>Builds the scene; <paramref name="extras"/> adds to the map's static world (baked into the navigation).</summary>
    public void Construir(Action<Transform>? extras = null)
    {
        cena.Construir(raiz =>
        {
            MapKit.Box("Chao", new Vector3(0, -0.5f, 0), new Vector3(100, 1, 100), CenaDeTeste.Cinza, raiz);
            extras?.Invoke(raiz);
            var canvas = UIControls.CreateCanvas("HUDdosBots").transform;
            tela.viewQtdBots = UIControls.CreateText(canvas, "Bots", "0", 20, TextAnchor.MiddleLeft);
            tela.viewNomeMeme = UIControls.CreateText(canvas, "NomeMeme", "", 20, TextAnchor.MiddleLeft);
            tela.memePreview = UIControls.CreateImage(canvas, "PreviewMeme", FugaMeme.Engine.Maths.Color.white);
        }, static mapa => mapa.inimigos = false);
        gerar = InimigosDoMapa.Montar(tela, null);
    }

    /// <summary>A created bot (a copy of the template) at <paramref name="posicao"/>; it starts on the next frame.</summary>
    public ArtificialInteligence Bot(Vector3 posicao) =>
        Component.Instantiate(gerar.objetoBOT!, posicao, Quaternion.Identity).GetComponent<ArtificialInteligence>()!;

    /// <summary>The scene's own bot, the one that creates the rest of the starting count.</summary>
    public ArtificialInteligence BotDaCena(Vector3 posicao)
    {
        var bot = ModeloBot.Construir();
        bot.transform.position = posicao;
        return bot.GetComponent<ArtificialInteligence>()!;
    }

    /// <summary>The playing character (the active avatar), found before the hub has looked for it.</summary>
    public Transform jogador => GameObject.FindWithTag(ArtificialInteligence.TagPlayer)!.transform;

    public void Passo(int quadros = 1) => cena.Passo(quadros);

    public void Segundos(float s) => Passo((int)MathF.Round(s / Dt));

    public void Dispose() => cena.Dispose();
}
