/*
 * Compiles the source folder into the output folder, prints problems to standard error and exits
 * with 0 for success, 1 for problems or 2 for wrong arguments.
 */
using Roadstead.ContentCompiler;

if (args is not [var sourceFolder, var outputFolder])
{
    Console.Error.WriteLine("Usage: Roadstead.ContentCompiler <source folder> <output folder>");
    return 2;
}

var problems = Compiler.Compile(sourceFolder, outputFolder);
foreach (var problem in problems)
    Console.Error.WriteLine(problem);

return problems.Count == 0 ? 0 : 1;
