using System.Xml.Linq;

namespace Toddo.Release;

/// <summary>Where the game's sources are, and the version they carry.</summary>
public sealed record Repository(string Root)
{
    public string GameProject => Path.Join(Root, "src", "Toddo.csproj");
    public string IconSvg => Path.Join(Root, "content", "art", "icon", "toddo.svg");
    public string ReleaseFiles => Path.Join(AppContext.BaseDirectory, "files");

    /// <summary>Walks up from the working folder to the folder that holds the solution.</summary>
    public static Repository Find()
    {
        for (var dir = new DirectoryInfo(Directory.GetCurrentDirectory()); dir is not null; dir = dir.Parent)
        {
            if (File.Exists(Path.Join(dir.FullName, "Toddo.slnx")))
            {
                return new Repository(dir.FullName);
            }
        }
        throw new ReleaseException("run the release command inside the repository (no Toddo.slnx found above the working folder)");
    }

    /// <summary>The one version of the game, kept in Directory.Build.props.</summary>
    public string ReadVersion()
    {
        var props = Path.Join(Root, "Directory.Build.props");
        var version = XDocument.Load(props).Descendants("Version").Select(e => e.Value.Trim()).FirstOrDefault();
        if (string.IsNullOrEmpty(version) || version.Any(c => !(char.IsAsciiLetterOrDigit(c) || c is '.' or '-')))
        {
            throw new ReleaseException($"{props}: no usable <Version> (letters, digits, '.' and '-' only)");
        }
        return version;
    }
}
