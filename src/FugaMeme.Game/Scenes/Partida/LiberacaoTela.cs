using FugaMeme.Engine.Audio;
using FugaMeme.Engine.Rendering;
using FugaMeme.Engine.UI;
using FugaMeme.Game.Player;
using FugaMeme.Game.Scenes.Telas;

namespace FugaMeme.Game.Scenes.Partida;

/// <summary>The unlock notice of a map scene, over the match.</summary>
public static class LiberacaoTela
{
    /// <summary>
    /// The notice as a map scene holds it: its own canvas with a veil over the match and a panel with the
    /// portrait, the message and the button that resumes play; hidden until a stone head is touched.
    /// </summary>
    public static LiberarPersonagem Construir()
    {
        var canvas = UIControls.CreateCanvas("LiberarPersonagem", LiberarPersonagem.OrdemDaTela);
        var liberar = canvas.gameObject.AddComponent<LiberarPersonagem>();
        var painel = PecasDoMenu.Modal(canvas.transform, "Liberacao", new Vector2(560, 460), out var veu);
        liberar.liberacaoPersonagem = veu;

        PecasDoMenu.TituloDoPainel(painel.transform, "Personagem liberado!", 24, PecasDoMenu.Subtitulo).alignment = TextAnchor.MiddleCenter;
        liberar.fotoPersonagem = PecasDoMenu.Figura(painel.transform, "Foto", null, new Vector2(0.5f, 1), new Vector2(0, -80), new Vector2(200, 200));
        liberar.nomePersonagem = PecasDoMenu.Rotulo(painel.transform, "Mensagem", "", PecasDoMenu.Corpo, TextAnchor.MiddleCenter, true);
        liberar.nomePersonagem.rectTransform.PlaceAt(new Vector2(0.5f, 1), new Vector2(0, -296), new Vector2(512, 56));
        PecasDoMenu.Botao(painel.transform, "BtnContinuar", "Continuar", true, new Vector2(0.5f, 0), new Vector2(0, 24), new Vector2(220, 56), liberar.fecharLiberacao);

        var fichas = FichasDePersonagens.Carregar();
        liberar.fichas = fichas;
        // Entry N − 2 belongs to character N: the two free characters have no notice.
        var bloqueaveis = fichas?.fichas.Where(static f => f.indice >= 2).ToList() ?? [];
        liberar.sprintePerson = bloqueaveis.Select(static f => Resources.Load<Sprite>(f.retrato)).ToArray();
        liberar.audioPersonagem = bloqueaveis.Select(static f => Resources.Load<AudioClip>(f.voz)).ToArray();
        var voz = canvas.gameObject.AddComponent<AudioSource>();
        voz.playOnAwake = false;
        liberar.mediaPlayer = voz;

        veu.SetActive(false);
        return liberar;
    }
}
