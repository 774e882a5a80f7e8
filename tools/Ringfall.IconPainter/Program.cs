using Ringfall.IconPainter;

// Paints the game's icon at every size the platforms ask for and writes the PNGs (the window's and the Linux
// desktop entry's), the Windows .ico and the macOS .icns into the desktop program's Icons folder, or into the
// folder given after --out. Run again after changing the art: the files are committed, made only by this tool.
string? root = FindRoot(Environment.CurrentDirectory) ?? FindRoot(AppContext.BaseDirectory);
if (root is null)
{
    Console.Error.WriteLine("cannot find Ringfall.sln above the current folder");
    return 2;
}

string outputFolder = args is ["--out", string folder] ? folder : Path.Combine(root, "src", "Ringfall.Desktop", "Icons");
if (args.Length > 0 && args is not ["--out", _])
{
    Console.Error.WriteLine("usage: Ringfall.IconPainter [--out DIR]");
    return 2;
}

var art = new IconArt(IconTheme.FromContent(Path.Combine(root, "src", "Ringfall.Game", "Content", "colorset.json")));
Directory.CreateDirectory(outputFolder);
var images = new Dictionary<int, byte[]>();
foreach (int size in new[] { 16, 24, 32, 48, 64, 128, 256, 512 })
{
    images[size] = PngFile.Encode(size, art.Paint(size));
    File.WriteAllBytes(Path.Combine(outputFolder, $"ringfall-{size}.png"), images[size]);
}

File.WriteAllBytes(Path.Combine(outputFolder, "ringfall.ico"), IcoFile.Encode([.. new[] { 16, 24, 32, 48, 64, 256 }.Select(size => (size, images[size]))]));
File.WriteAllBytes(Path.Combine(outputFolder, "ringfall.icns"), IcnsFile.Encode([.. IcnsFile.TypeCodes.Keys.Select(size => (size, images[size]))]));
Console.WriteLine($"icons written to {outputFolder}");
return 0;

static string? FindRoot(string start)
{
    for (var folder = new DirectoryInfo(start); folder is not null; folder = folder.Parent)
    {
        if (File.Exists(Path.Combine(folder.FullName, "Ringfall.sln")))
        {
            return folder.FullName;
        }
    }

    return null;
}
