namespace FugaMeme.Engine.Platform;

/// <summary>The system clipboard as the game sees it; the backend wires the window system's.</summary>
public interface IClipboard
{
    string GetText();
    void SetText(string text);
}
