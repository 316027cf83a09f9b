/*
 * Parses the arguments and returns the invoked command's exit code.
 */
using System.CommandLine;
using Quillmere.AssetCompiler;

return Commands.Root().Parse(args).Invoke();
