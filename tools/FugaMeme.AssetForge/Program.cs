/*
 * Hands the command-line arguments to ForgeCommand.Run and exits with its result.
 */
using FugaMeme.AssetForge;

return ForgeCommand.Run(args);
