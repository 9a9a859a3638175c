/*
 * Checks the score screen against records written straight into PlayerPrefs. The constructor
 * prepares three memes on disk, loads the catalogue from them and creates the screen on a canvas;
 * each test then stores its records before the first tick, which fills the rows for difficulty 0.
 * Later changes of difficulty go through a button or listarPontuacao. Linhas reads the result back
 * from the row objects.
 */
using FugaMeme.Engine.Core;
using FugaMeme.Engine.Maths;
using FugaMeme.Engine.Platform;
using FugaMeme.Engine.Rendering;
using FugaMeme.Engine.UI;
using FugaMeme.Game.Mundo;
using FugaMeme.Game.Player;

namespace FugaMeme.Game.Tests.Mundo;

public sealed class PontuacaoInterfaceUsuarioTests : IDisposable
{
    readonly AssetFolder _assets = new();
    readonly FugaMeme.Engine.Core.World _world = FugaMeme.Engine.Core.World.Create();
    readonly TodosMemes _catalogo;
    readonly PontuacaoInterfaceUsuario _tela;

    public PontuacaoInterfaceUsuarioTests()
    {
        PlayerPrefs.store = SettingsStore.InMemory();
        string[] memes = ["Abacaxi Bravo", "Gatão Sério", "Zé Risada"];
        for (int i = 0; i < memes.Length; i++)
        {
            _assets.Picture(TodosMemes.PastaMemes, memes[i]);
            // The leading year matters: a sound without a date would leave its meme out of the
            // catalogue.
            _assets.Sound(TodosMemes.PastaMemes, $"201{i}-som");
        }
        Resources.root = _assets.root;
        // The catalogue loads as the component is added, so the files and Resources.root must be
        // in place by now.
        _catalogo = new GameObject("TodosMemes").AddComponent<TodosMemes>();
        _catalogo.memeAleatorioSprite = Sprite.Create(new Texture2D(1, 1, "aleatorios"));
        _tela = PontuacaoInterfaceUsuario.Criar(UIControls.CreateCanvas().transform);
    }

    public void Dispose()
    {
        // Setting the root again forgets cached files before their folder is deleted.
        Resources.root = _assets.root;
        _assets.Dispose();
    }

    /// <summary>Each row as "place | name | best | picture".</summary>
    List<string> Linhas()
    {
        var linhas = new List<string>();
        for (int i = 0; i < _tela.transformPai!.childCount; i++)
        {
            var row = _tela.transformPai.GetChild(i).GetComponent<RowUi>()!;
            linhas.Add($"{row.rank!.text} | {row.name!.text} | {row.score!.text} | {row.pngMeme!.sprite?.name}");
        }
        return linhas;
    }

    [Fact]
    public void The_first_frame_lists_difficulty_0_best_first_ties_in_catalogue_order_older_records_first_random_memes_last()
    {
        // Keys that start with a number belong to that difficulty; keys without one are older
        // records, which are listed under difficulty 0.
        PlayerPrefs.SetInt("0 - melhor Gatão Sério", 50);
        PlayerPrefs.SetInt("0 - melhor Memes aleatórios", 50);
        PlayerPrefs.SetInt("0 - melhor Abacaxi Bravo", 50);
        PlayerPrefs.SetInt("0 - melhor Zé Risada", 0); // a stored 0 is no record
        PlayerPrefs.SetInt("melhor Zé Risada", 50);
        PlayerPrefs.SetInt("melhor Gatão Sério", 1234);
        // Belongs to difficulty 1, so its 999 must not show up among the rows below.
        PlayerPrefs.SetInt("1 - melhor Abacaxi Bravo", 999);

        _world.Tick(1f / 60f);

        // Four records tie at 50: the older one leads, then Abacaxi Bravo precedes Gatão Sério by
        // catalogue order although it was stored later, and the random memes close. Gatão Sério
        // has two rows because its older and newer records are not merged.
        Assert.Equal(
        [
            "1º | Gatão Sério | 1.234 | Gatão Sério",
            "2º | Zé Risada | 50 | Zé Risada",
            "3º | Abacaxi Bravo | 50 | Abacaxi Bravo",
            "4º | Gatão Sério | 50 | Gatão Sério",
            "5º | Memes aleatórios | 50 | aleatorios",
        ], Linhas());
    }

    [Fact]
    public void Switching_the_difficulty_replaces_the_rows_at_once_and_moves_the_highlight()
    {
        PlayerPrefs.SetInt("0 - melhor Abacaxi Bravo", 3);
        PlayerPrefs.SetInt("melhor Gatão Sério", 4);
        PlayerPrefs.SetInt("1 - melhor Zé Risada", 7);
        _world.Tick(1f / 60f);
        Assert.Equal(2, Linhas().Count);
        // Copied before the click, to show below that the pressed and disabled colours survive the
        // change of highlight.
        var antes = _tela.listDificuldades.Select(static b => b.colors).ToArray();

        // No tick follows, so the old rows must already be gone from the parent when Linhas counts
        // its children.
        _tela.listDificuldades[1].onClick.Invoke();

        Assert.Equal(["1º | Zé Risada | 7 | Zé Risada"], Linhas());
        for (int i = 0; i < 3; i++)
        {
            var cor = i == 1 ? _tela.selecionado : _tela.naoSelect;
            var c = _tela.listDificuldades[i].colors;
            Assert.Equal((cor, cor, cor), (c.normalColor, c.highlightedColor, c.selectedColor));
            Assert.Equal((antes[i].pressedColor, antes[i].disabledColor), (c.pressedColor, c.disabledColor));
            Assert.Equal(i == 1 ? UIControls.darkTextColor : Color.white, _tela.listDificuldades[i].GetComponentInChildren<Text>()!.color);
        }

        // Difficulty 2 has no records, and the older ones must not leak into it.
        _tela.listarPontuacao(2);
        Assert.Empty(Linhas());
    }
}
