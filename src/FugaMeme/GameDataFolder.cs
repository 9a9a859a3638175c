using FugaMeme.Engine.Platform;

namespace FugaMeme;

/// <summary>
/// The data folder of a game run, claimed before anything reads or writes settings. A folder another copy holds
/// stops the start: two copies would write over each other's progress. A folder the player chose through
/// $FUGAMEME_DATA_DIR that cannot be used stops the start too, saying which folder and why; the usual folder
/// that cannot be used gives way to a temporary one, with a warning that this run's progress will not be kept.
/// </summary>
public static class GameDataFolder
{
    public const int ExitUnusable = 3, ExitAlreadyOpen = 4;

    /// <summary>The claim that lives for the whole run.</summary>
    static DataFolderLock? _held;

    /// <summary>The warning the game shows once it runs; null when the usual folder is in use.</summary>
    public static string? warning { get; private set; }

    /// <summary>Claims the folder and makes it the run's data folder; otherwise prints why and returns the exit code.</summary>
    public static int? Claim()
    {
        try
        {
            _held = DataFolderLock.Take(StandardFolders.usualData);
            StandardFolders.UseData(_held.folder);
            return null;
        }
        catch (DataFolderException e) when (e.problem == DataFolderProblem.InUse)
        {
            Console.Error.WriteLine($"O Fuga Meme já está aberto com a pasta de dados {e.folder}. Feche a outra janela do jogo antes de abrir de novo.");
            return ExitAlreadyOpen;
        }
        catch (DataFolderException e) when (StandardFolders.dataChosenByUser)
        {
            Console.Error.WriteLine($"{Explain(e)} Escolha outra pasta em {StandardFolders.DataFolderVariable}.");
            return ExitUnusable;
        }
        catch (DataFolderException e)
        {
            try
            {
                _held = DataFolderLock.Take(Directory.CreateTempSubdirectory("FugaMeme-").FullName);
            }
            catch (Exception again) when (again is IOException or UnauthorizedAccessException)
            {
                Console.Error.WriteLine($"{Explain(e)} Nem uma pasta temporária pôde ser usada: {again.Message}");
                return ExitUnusable;
            }
            StandardFolders.UseData(_held.folder);
            warning = $"{Explain(e)} O jogo usa a pasta temporária {_held.folder}: o progresso desta sessão não será mantido.";
            Console.Error.WriteLine(warning);
            return null;
        }
    }

    /// <summary>Ends the claim at the end of the run; a temporary folder, whose progress was never to be kept, goes with it.</summary>
    public static void Release()
    {
        if (_held == null) return;
        _held.Dispose();
        if (warning != null)
        {
            try { Directory.Delete(_held.folder, recursive: true); }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException) { }
        }
        _held = null;
    }

    /// <summary>Which folder and why, in the player's words.</summary>
    public static string Explain(DataFolderException e) => $"Não foi possível usar a pasta de dados {e.folder}: " + e.problem switch
    {
        DataFolderProblem.IsAFile => "esse caminho é um arquivo, não uma pasta.",
        DataFolderProblem.UnderAFile => $"{e.culprit} é um arquivo, e um arquivo não pode conter pastas.",
        DataFolderProblem.NoPermission => "não há permissão para criar ou gravar arquivos nela.",
        DataFolderProblem.CannotCreate => "o sistema não deixa criar uma pasta nesse lugar.",
        DataFolderProblem.ReadOnlyDisk => "o disco dela só permite leitura.",
        DataFolderProblem.DiskFull => "o disco está cheio.",
        DataFolderProblem.InUse => "outra cópia do jogo está usando essa pasta.",
        _ => $"o sistema respondeu \"{e.detail}\".",
    };
}
