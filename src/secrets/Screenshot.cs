using System.Globalization;
using Toddo.Platform.Core;
using Toddo.Platform.Graphics;
using Toddo.Platform.Input;

namespace Toddo.Secrets;

/// <summary>
/// Saves the screen as "screenshot-N.png" in the screenshot folder when "p" is pressed. A number
/// whose file is already there (from an earlier run) is passed over, so no picture is overwritten.
/// </summary>
internal class Screenshot : Behaviour
{
    /// <summary>The number of the next picture.</summary>
    public int count;

    /// <summary>The key works only when set.</summary>
    public bool screenshot;

    protected override void OnFrame()
    {
        // A "p" typed into a text field is a letter, not a request for a picture.
        if (!screenshot || !Keys.Down(Key.P) || Engine.Current.Ui.FocusedInput is not null)
        {
            return;
        }
        var path = PathOf(count);
        while (File.Exists(path))
        {
            count++;
            path = PathOf(count);
        }
        count++;
        ScreenCapture.Request(path);
        Services.Log.Info("Screenshot " + path);
    }

    private static string PathOf(int n) =>
        Path.Join(ScreenCapture.Directory, string.Format(CultureInfo.InvariantCulture, "screenshot-{0}.png", n));
}
