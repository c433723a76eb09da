using System.Text;
using Toddo.Platform.Core;
using Toddo.Platform.Storage;
using Toddo.Scenes.Levels;

namespace Toddo.Scenes.Editor;

/// <summary>
/// The player's levels folder: the levels in it, saving a draft there, bringing a level file in
/// and sending one out. File names are made from titles with letters, digits and dashes only, so a
/// title can never lead a file anywhere but into its folder.
/// </summary>
internal static class OwnLevelLibrary
{
    /// <summary>A level file bigger than this is not a level (the biggest shipped one is under 2 KB).</summary>
    public const int LargestFile = 64 * 1024;

    /// <summary>Every level of the folder, in name order, each read or with its reader's message.</summary>
    public static IReadOnlyList<OwnLevel> List()
    {
        var folder = OwnLevelFolders.Levels;
        if (!Directory.Exists(folder))
        {
            return [];
        }
        var found = new List<OwnLevel>();
        foreach (var path in Directory.GetFiles(folder, "*.level").Order(StringComparer.Ordinal))
        {
            var name = Path.GetFileName(path);
            try
            {
                found.Add(new OwnLevel(name, Read(path), ""));
            }
            catch (LevelFormatException e)
            {
                found.Add(new OwnLevel(name, null, e.Message));
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                found.Add(new OwnLevel(name, null, e.Message));
            }
        }
        return found;
    }

    /// <summary>
    /// Reads a level file as the game reads its own: a regular file of a sane size, in the level
    /// format. Throws <see cref="LevelFormatException"/> (file:line:column) or an I/O error.
    /// </summary>
    public static LevelFile Read(string path)
    {
        var info = new FileInfo(path);
        if (info.Exists && info.Length > LargestFile)
        {
            throw new LevelFormatException(path, 1, 1, $"the file is {info.Length / 1024} KB; a level file is a few lines of text");
        }
        var text = Files.ReadRegular(path) ?? throw new FileNotFoundException($"'{path}' is not there", path);
        return LevelReader.Parse(text, path);
    }

    /// <summary>The scene name a level of the folder plays under.</summary>
    public static string SceneOf(string fileName) => "MyLevel_" + Path.GetFileNameWithoutExtension(fileName);

    /// <summary>A file name for <paramref name="title"/> that no file of <paramref name="folder"/> has yet.</summary>
    public static string FreeName(string folder, string title)
    {
        var stem = Stem(title);
        var name = stem + ".level";
        for (var n = 2; File.Exists(Path.Join(folder, name)); n++)
        {
            name = $"{stem}-{n}.level";
        }
        return name;
    }

    /// <summary>Letters and digits of the title (lower case, ASCII), dashes between words; "level" when none are left.</summary>
    public static string Stem(string title)
    {
        var stem = new StringBuilder();
        foreach (var ch in title.Normalize(NormalizationForm.FormD).ToLowerInvariant())
        {
            if (char.IsAsciiLetterOrDigit(ch))
            {
                stem.Append(ch);
            }
            else if (ch is 'ß')
            {
                stem.Append("ss");
            }
            else if ((char.IsWhiteSpace(ch) || ch is '-' or '_' or '.') && stem.Length > 0 && stem[^1] != '-')
            {
                stem.Append('-');
            }
            if (stem.Length >= 40)
            {
                break;
            }
        }
        var text = stem.ToString().Trim('-');
        return text.Length == 0 ? "level" : text;
    }

    /// <summary>The level file text of a draft, with the stars and route of its check.</summary>
    public static string TextOf(EditorDraft draft, string fileName, EditorVerdict? verdict)
    {
        var stars = verdict is { Winnable: true } ? verdict.Stars : (0, 0, 0);
        var level = draft.ToLevel(fileName, SceneOf(fileName), stars, verdict?.Route ?? "");
        return LevelWriter.Write(level);
    }

    /// <summary>
    /// Writes the draft into the levels folder under <paramref name="fileName"/> (its own file:
    /// saving again replaces it) or, with none, under a new name from its title. Returns the name.
    /// </summary>
    public static string Save(EditorDraft draft, string? fileName, EditorVerdict? verdict)
    {
        RefuseWhenNotSaving();
        var folder = OwnLevelFolders.Levels;
        var name = fileName ?? FreeName(folder, draft.Title);
        Files.WriteAllText(Path.Join(folder, name), TextOf(draft, name, verdict));
        return name;
    }

    /// <summary>
    /// Reads a level the player picked, for bringing in: the draft it makes, the name it would have
    /// in the levels folder, and whether a level of that name is there already. A file that is not a
    /// level, or one bigger than the editor's grid, throws <see cref="LevelFormatException"/>.
    /// </summary>
    public static (EditorDraft Draft, LevelFile Level, string Name, bool Taken) Prepare(string path)
    {
        var level = Read(path);
        var draft = EditorDraft.From(level)
            ?? throw new LevelFormatException(path, 1, 1, $"the level is {level.Columns} × {level.Rows} cells; the editor takes up to {EditorDraft.Columns} × {EditorDraft.Rows}");
        var name = Stem(Path.GetFileNameWithoutExtension(path)) + ".level";
        return (draft, level, name, File.Exists(Path.Join(OwnLevelFolders.Levels, name)));
    }

    /// <summary>
    /// Writes a level brought in into the levels folder: over the one of the same name only when
    /// <paramref name="replace"/> says so, else under a free name. Written anew from the draft, so
    /// only what the editor knows goes in (no next scene, no secret way, no other music). Returns the name.
    /// </summary>
    public static string Bring(EditorDraft draft, LevelFile read, string name, bool replace)
    {
        RefuseWhenNotSaving();
        var folder = OwnLevelFolders.Levels;
        if (!replace && File.Exists(Path.Join(folder, name)))
        {
            name = FreeName(folder, Path.GetFileNameWithoutExtension(name));
        }
        var level = draft.ToLevel(name, SceneOf(name), (read.FirstStar, read.SecondStar, read.ThirdStar), read.Route);
        Files.WriteAllText(Path.Join(folder, name), LevelWriter.Write(level));
        Log.Info($"Level brought in from {read.Path} as {name}");
        return name;
    }

    // Another copy of the game holds the data folder (or it cannot be used): this run writes nothing there.
    private static void RefuseWhenNotSaving()
    {
        if (SaveHealth.WritesSuspended)
        {
            throw new IOException("nothing is saved in this run: the data folder is another copy's or cannot be used");
        }
    }

    /// <summary>The .level files the import picker offers, newest first.</summary>
    public static IReadOnlyList<string> Offered()
    {
        var found = new List<FileInfo>();
        foreach (var folder in OwnLevelFolders.ImportFrom.Distinct(StringComparer.Ordinal))
        {
            try
            {
                if (Directory.Exists(folder))
                {
                    found.AddRange(new DirectoryInfo(folder).GetFiles("*.level"));
                }
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                Log.Info($"The import picker cannot look into {folder}: {e.Message}");
            }
        }
        return found.OrderByDescending(f => f.LastWriteTimeUtc).Select(f => f.FullName).Distinct(StringComparer.Ordinal).Take(60).ToList();
    }

    /// <summary>The path a shared level goes to in the export folder: never over a file that is there.</summary>
    public static string ExportPath(string fileName)
    {
        var folder = OwnLevelFolders.Export;
        var stem = Path.GetFileNameWithoutExtension(fileName);
        var name = stem;
        for (var n = 2; File.Exists(Path.Join(folder, name + ".level")) || File.Exists(Path.Join(folder, name + ".png")); n++)
        {
            name = $"{stem}-{n}";
        }
        return Path.Join(folder, name + ".level");
    }

    /// <summary>Where a level's picture goes beside the shared file.</summary>
    public static string PictureOf(string exportedLevel) => Path.ChangeExtension(exportedLevel, ".png");
}
