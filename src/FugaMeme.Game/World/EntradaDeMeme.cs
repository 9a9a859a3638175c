
namespace FugaMeme.Game.Mundo;

/// <summary>One meme as its folder names it: display name, picture and sound asset names (no extension), creation date.</summary>
public sealed record EntradaDeMeme(string nome, string foto, string som, int data);
