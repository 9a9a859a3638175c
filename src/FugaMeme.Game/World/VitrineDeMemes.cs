using FugaMeme.Engine.UI;
using FugaMeme.Game.Menu;

namespace FugaMeme.Game.Mundo;

/// <summary>Pictures that show different memes of the catalogue, drawn anew at every start.</summary>
public sealed class VitrineDeMemes : Behaviour
{
    // Scene data.
    public Image[] molduras = [];

    protected override void Start()
    {
        var catalogo = TodosMemes.Instance;
        int quantidade = catalogo?.quantidadeMemes() ?? 0;
        var sorteados = new List<int>();
        foreach (var moldura in molduras)
        {
            if (quantidade == 0) { moldura.gameObject.SetActive(false); continue; }
            moldura.sprite = catalogo!.obterFotoPreviewMeme(SorteioSemRepeticao.Sortear(sorteados, 0, quantidade));
        }
    }
}
