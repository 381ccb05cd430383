using Kelpo.StageGen;
using Kelpo.StageGen.Design;

// kelpo-stagegen [DESIGN.tsv] [TUNING.tsv] [CONTENT-FOLDER]: writes the stage table and map files of every
// stage of the design into the content folder (by default the repository's content/).
var root = FindRoot();
var design = args.Length > 0 ? args[0] : Path.Combine(root, "tools", "Kelpo.StageGen", "design.tsv");
var tuning = args.Length > 1 ? args[1] : Path.Combine(root, "tools", "Kelpo.StageGen", "tuning.tsv");
var content = args.Length > 2 ? args[2] : Path.Combine(root, "content");
try
{
    var stages = Generator.Generate(DesignTable.Read(design), Tuning.Read(tuning));
    ContentWriter.Write(content, stages);
    Console.WriteLine($"{stages.Count} stages, {stages.Sum(s => s.Maps.Count)} maps written to {content}");
    return 0;
}
catch (Exception e) when (e is FormatException or IOException)
{
    Console.Error.WriteLine(e.Message);
    return 2;
}

static string FindRoot()
{
    for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir != null; dir = dir.Parent)
        if (File.Exists(Path.Combine(dir.FullName, "Kelpo.slnx"))) return dir.FullName;
    return Directory.GetCurrentDirectory();
}
