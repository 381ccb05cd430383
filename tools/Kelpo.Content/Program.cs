/*
 * Runs ContentTool on the arguments and exits with its result.
 */
using Kelpo.Content;

return ContentTool.Run(args, Console.Out, Console.Error);
