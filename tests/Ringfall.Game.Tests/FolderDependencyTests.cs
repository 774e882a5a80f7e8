using System.Reflection;
using System.Text.RegularExpressions;
using Ringfall.Game.Tests.TestSupport;

namespace Ringfall.Game.Tests;

/// <summary>
/// The game's folders (Play, Screens, Content, Autoplay and the rest: the namespaces under Ringfall.Game, each with
/// everything below it) depend on each other one way only. What a folder uses is read twice: from the compiled game
/// (every type its code names) and from its source files (their usings and fully written names, which also catch
/// what compiles away, such as a constant). A reference that closes a loop fails here, naming the loop and the
/// types or files that make each step of it.
/// </summary>
public sealed partial class FolderDependencyTests
{
    private const string GameRoot = "Ringfall.Game";
    private const string RootFolder = "(the game's root)";

    [Fact]
    public void The_folders_depend_on_each_other_one_way_only()
    {
        Dictionary<string, Dictionary<string, SortedSet<string>>> uses = CompiledUses();
        foreach ((string from, string to, string why) in SourceUses())
        {
            Note(uses, from, to, why);
        }

        List<string>? loop = FindLoop(uses);
        Assert.True(loop is null, loop is null ? "" : Describe(loop, uses));
    }

    [Fact]
    public void A_loop_between_folders_is_found_and_named()
    {
        var uses = new Dictionary<string, Dictionary<string, SortedSet<string>>>(StringComparer.Ordinal);
        Note(uses, "Content", "Play", "GameScenes→GamePlay");
        Note(uses, "Screens", "Play", "GameView→GamePlay");
        Note(uses, "Play", "SceneServices", "GamePlay→PoolManager");
        Assert.Null(FindLoop(uses));

        Note(uses, "Play", "Screens", "GamePlay→GameView");
        List<string> loop = FindLoop(uses)!;

        Assert.Equal(["Play", "Screens", "Play"], loop);
        Assert.Equal("Play → Screens (GamePlay→GameView)\nScreens → Play (GameView→GamePlay)", Describe(loop, uses));
    }

    /// <summary>What each folder's compiled types use of the other folders.</summary>
    private static Dictionary<string, Dictionary<string, SortedSet<string>>> CompiledUses()
    {
        Assembly game = typeof(GameBoot).Assembly;
        var uses = new Dictionary<string, Dictionary<string, SortedSet<string>>>(StringComparer.Ordinal);
        foreach (Type type in game.GetTypes().Where(static t => t.DeclaringType is null && !IsCompilerMade(t)))
        {
            foreach (Type used in TypeReferences.Of(type).Where(u => u.Assembly == game && !IsCompilerMade(u)))
            {
                Note(uses, FolderOf(type.Namespace), FolderOf(used.Namespace), $"{type.Name}→{used.Name}");
            }
        }

        return uses;
    }

    /// <summary>Each source file's usings and fully written names of the game's namespaces.</summary>
    private static IEnumerable<(string From, string To, string Why)> SourceUses()
    {
        string sources = Path.Combine(RepositoryRoot(), "src", GameRoot);
        foreach (string file in Directory.EnumerateFiles(sources, "*.cs", SearchOption.AllDirectories))
        {
            string relative = Path.GetRelativePath(sources, file);
            if (relative.StartsWith("obj" + Path.DirectorySeparatorChar, StringComparison.Ordinal)
                || relative.StartsWith("bin" + Path.DirectorySeparatorChar, StringComparison.Ordinal))
            {
                continue;
            }

            string code = LineComment().Replace(File.ReadAllText(file), "");
            string from = FolderOf(DeclaredNamespace().Match(code) is { Success: true } declared ? declared.Groups[1].Value : null);
            foreach (Match named in GameNamespace().Matches(code))
            {
                yield return (from, FolderOf(GameRoot + "." + named.Groups[1].Value), relative);
            }
        }
    }

    private static void Note(Dictionary<string, Dictionary<string, SortedSet<string>>> uses, string from, string to, string why)
    {
        if (from == to)
        {
            return;
        }

        if (!uses.TryGetValue(from, out Dictionary<string, SortedSet<string>>? targets))
        {
            uses[from] = targets = new(StringComparer.Ordinal);
        }

        if (!targets.TryGetValue(to, out SortedSet<string>? reasons))
        {
            targets[to] = reasons = new(StringComparer.Ordinal);
        }

        reasons.Add(why);
    }

    /// <summary>A loop of folders, its first folder repeated at its end; null when the folders depend one way only.</summary>
    private static List<string>? FindLoop(Dictionary<string, Dictionary<string, SortedSet<string>>> uses)
    {
        var done = new HashSet<string>(StringComparer.Ordinal);
        var path = new List<string>();
        foreach (string start in uses.Keys.Order(StringComparer.Ordinal))
        {
            if (Walk(start, uses, done, path) is { } loop)
            {
                return loop;
            }
        }

        return null;
    }

    private static List<string>? Walk(string folder, Dictionary<string, Dictionary<string, SortedSet<string>>> uses, HashSet<string> done, List<string> path)
    {
        int onPath = path.IndexOf(folder);
        if (onPath >= 0)
        {
            return [.. path[onPath..], folder];
        }

        if (done.Contains(folder))
        {
            return null;
        }

        path.Add(folder);
        foreach (string next in uses.GetValueOrDefault(folder)?.Keys.Order(StringComparer.Ordinal) ?? Enumerable.Empty<string>())
        {
            if (Walk(next, uses, done, path) is { } loop)
            {
                return loop;
            }
        }

        path.RemoveAt(path.Count - 1);
        done.Add(folder);
        return null;
    }

    private static string Describe(List<string> loop, Dictionary<string, Dictionary<string, SortedSet<string>>> uses) =>
        string.Join('\n', loop.Zip(loop.Skip(1), (from, to) => $"{from} → {to} ({string.Join(", ", uses[from][to].Take(6))})"));

    /// <summary>The top folder of a namespace: Ringfall.Game.Content.Rings is in Content.</summary>
    private static string FolderOf(string? space)
    {
        if (space is null || !space.StartsWith(GameRoot + ".", StringComparison.Ordinal))
        {
            return RootFolder;
        }

        string below = space[(GameRoot.Length + 1)..];
        int dot = below.IndexOf('.', StringComparison.Ordinal);
        return dot < 0 ? below : below[..dot];
    }

    /// <summary>The compiler's own helper types (fixed arrays, generated expressions) belong to no folder.</summary>
    private static bool IsCompilerMade(Type type) => type.Name.StartsWith('<');

    private static string RepositoryRoot()
    {
        for (DirectoryInfo? folder = new(AppContext.BaseDirectory); folder is not null; folder = folder.Parent)
        {
            if (File.Exists(Path.Combine(folder.FullName, "Ringfall.sln")))
            {
                return folder.FullName;
            }
        }

        throw new DirectoryNotFoundException("no Ringfall.sln above " + AppContext.BaseDirectory);
    }

    [GeneratedRegex(@"//[^\n]*")]
    private static partial Regex LineComment();

    [GeneratedRegex(@"^namespace\s+([\w.]+)\s*;", RegexOptions.Multiline)]
    private static partial Regex DeclaredNamespace();

    [GeneratedRegex(@"\bRingfall\.Game\.(\w+)\b")]
    private static partial Regex GameNamespace();
}
