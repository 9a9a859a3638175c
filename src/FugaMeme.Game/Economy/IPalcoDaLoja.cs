using FugaMeme.Engine.Animation;

namespace FugaMeme.Game.Economy;

/// <summary>
/// The main menu's character stand as the shop's emoticon preview uses it; the character screen's roster
/// implements it. Positions are roster indices (0 to 33).
/// </summary>
public interface IPalcoDaLoja
{
    /// <summary>The stand's model of the character at <paramref name="posicao"/>, or null.</summary>
    GameObject? obterPersonagem(int posicao);

    /// <summary>That model's animation controller, or null.</summary>
    Animator? obterAnimationPerson(int posicao);

    /// <summary>Shows that model on the stand and hides the other characters.</summary>
    void ativarPersonagemDemoEmoticom(int posicao);
}
