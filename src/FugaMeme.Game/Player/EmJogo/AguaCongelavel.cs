using FugaMeme.Game.Settings;

namespace FugaMeme.Game.Player.EmJogo;

/// <summary>
/// The water of the flooded map: frozen, a solid floor the character walks on; liquid, a trigger tagged "agua" that
/// sends the character back. Other maps have no such water, and freezing there changes nothing.
/// </summary>
public sealed class AguaCongelavel(Manequim hub)
{
    /// <summary>Returns <paramref name="congelar"/>, so the caller can keep whether it froze the water.</summary>
    public bool congelarAgua(bool congelar)
    {
        if (PlayerPrefs.GetString(Chaves.MapaAtual) != "Solos_Inundados") return congelar;
        var agua = GameObject.Find(Manequim.NomeAgua);
        if (agua == null) return congelar;
        if (hub.boxColliderAgua != null) hub.boxColliderAgua.isTrigger = !congelar;
        agua.tag = congelar ? "Untagged" : ControladorPlayer.TagAgua;
        return congelar;
    }
}
