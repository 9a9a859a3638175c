using System.Runtime.CompilerServices;
using FugaMeme.Game.Settings;

namespace FugaMeme.Game.Tests;

/// <summary>The tests run the game as the executable does: its name, version, folder and colours first.</summary>
static class IdentidadeNosTestes
{
    [ModuleInitializer]
    internal static void Aplicar() => IdentidadeDoJogo.Aplicar();
}
