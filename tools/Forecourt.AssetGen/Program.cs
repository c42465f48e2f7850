/*
 * Hands the command line to Generator.Run and returns its result.
 */
using Forecourt.AssetGen;

return Generator.Run(args);
