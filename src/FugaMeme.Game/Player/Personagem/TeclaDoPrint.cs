using System.Globalization;
using FugaMeme.Engine.Input;
using Input = FugaMeme.Engine.Input.Input;

namespace FugaMeme.Game.Player.Personagem;

/// <summary>The key P saves the screen into the user's Downloads folder, never over an earlier print of the day.</summary>
public static class TeclaDoPrint
{
    public static void Verificar()
    {
        if (!Input.keyboardAttached || !Input.GetKeyDown(KeyCode.P)) return;
        string nome = "Print_" + DateTime.Now.ToString("dd-MM-yyyy", CultureInfo.InvariantCulture) + "_" + Application.productName + ".png";
        string arquivo = StandardFolders.UniqueFilePath(StandardFolders.downloads, nome, "{0}");
        if (ScreenCapture.CaptureScreenshot(arquivo)) Debug.Log("PRINT salvo -> " + Path.GetFileName(arquivo));
    }
}
