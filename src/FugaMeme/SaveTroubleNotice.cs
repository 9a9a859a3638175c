using FugaMeme.Engine.Core;
using FugaMeme.Engine.Platform;
using FugaMeme.Engine.UI;

namespace FugaMeme;

/// <summary>
/// Tells the player, once, when progress cannot be saved: the settings store keeps retrying quietly on its own,
/// so without this the only trace would be the log. Also shows the start-up's data folder warning.
/// </summary>
public sealed class SaveTroubleNotice : IWorldSystem
{
    public int Order => 1001;

    public void LateUpdate()
    {
        if (GameDataFolder.warning is { } warning) NoticeBoard.Post(warning);
        var store = PlayerPrefs.store;
        if (store.unreadableFile is { } file)
            NoticeBoard.Post($"Não foi possível ler o progresso salvo em {file}. O arquivo foi mantido como está, e nada será salvo nesta sessão.");
        else if (store.saveProblem != null)
            NoticeBoard.Post($"Não foi possível salvar o progresso em {store.folder}. O jogo continua tentando; se fechar agora, o progresso recente pode se perder.");
    }
}
