using Toddo.Platform.Core;

namespace Toddo.Scenes.Play;

/// <summary>
/// The ground and sky of a level, chosen by its world and by day or night: the Meadow's brick and
/// sand, the Sea's planks and rocks, the Desert's sand and sandstone. Floors have a second, alt
/// picture (the name with "_alt") laid in a checker.
/// </summary>
internal sealed record WorldLook(string Floor, string Wall, string Backdrop, Color Sky, Color SkyLow)
{
    public static WorldLook For(int world, bool night)
    {
        var time = night ? "night" : "day";
        var land = world switch
        {
            2 => "sea_",
            3 => "desert_",
            _ => "",
        };
        // The sky behind the backdrop shows only while the backdrop's art is still missing.
        return new WorldLook($"floor/{land}{time}", $"wall/{land}{time}", $"ui/sky_{land}{time}",
            night ? Ui.Palette.Night : Ui.Palette.Sky, night ? Ui.Palette.NightLow : Ui.Palette.SkyLow);
    }
}
