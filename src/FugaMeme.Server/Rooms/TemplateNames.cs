using FugaMeme.Protocol;

namespace FugaMeme.Server.Rooms;

/// <summary>Template and scene names are the game's own object names: short, printable, no trailing space.</summary>
public static class TemplateNames
{
    public static string? Check(string name) =>
        name.Length > 0 && name[^1] == NameRules.ZeroWidthSpace ? "a template name ends with no invisible character"
        : NameRules.Check(name, Limits.MaxTemplateNameLength);
}
