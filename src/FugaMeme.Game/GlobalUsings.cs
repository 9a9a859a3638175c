global using System.Numerics;
global using FugaMeme.Engine.Core;
global using FugaMeme.Engine.Maths;
global using FugaMeme.Engine.Platform;
global using Random = FugaMeme.Engine.Core.Random;
global using Debug = FugaMeme.Engine.Core.Debug;
global using Color = FugaMeme.Engine.Maths.Color;
