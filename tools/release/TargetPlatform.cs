using System.Runtime.InteropServices;

namespace Toddo.Release;

/// <summary>How one platform's download is made: its runtime name, executable and native libraries.</summary>
public sealed record TargetPlatform(string Rid, PlatformKind Kind, string Executable, IReadOnlyList<string> NativeLibraries)
{
    public static readonly IReadOnlyList<TargetPlatform> All =
    [
        new("linux-x64", PlatformKind.Linux, "Toddo", ["libraylib.so", "libSkiaSharp.so", "libHarfBuzzSharp.so"]),
        new("win-x64", PlatformKind.Windows, "Toddo.exe", ["raylib.dll", "libSkiaSharp.dll", "libHarfBuzzSharp.dll"]),
        new("osx-arm64", PlatformKind.MacOS, "Toddo", ["libraylib.dylib", "libSkiaSharp.dylib", "libHarfBuzzSharp.dylib"]),
        new("osx-x64", PlatformKind.MacOS, "Toddo", ["libraylib.dylib", "libSkiaSharp.dylib", "libHarfBuzzSharp.dylib"]),
    ];

    public static TargetPlatform? Find(string rid) => All.FirstOrDefault(p => p.Rid == rid);

    /// <summary>True when the published game can be started here, so the release starts it once.</summary>
    public bool IsThisMachine => RuntimeInformation.RuntimeIdentifier == Rid
        || (Kind == PlatformKind.Linux && OperatingSystem.IsLinux() && RuntimeInformation.OSArchitecture == Architecture.X64);
}

/// <summary>The three families of player downloads.</summary>
public enum PlatformKind
{
    Linux,
    Windows,
    MacOS,
}
