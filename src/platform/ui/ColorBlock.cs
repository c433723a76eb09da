using Toddo.Platform.Core;

namespace Toddo.Platform.Ui;

/// <summary>The tints a control gives its image in each interaction state, and how fast it changes between them.</summary>
public sealed record ColorBlock
{
    public static ColorBlock Default { get; } = new();

    public Color Normal { get; init; } = Color.White;

    /// <summary>While the pointer is over the control (on a desktop; a touch has no hover).</summary>
    public Color Highlighted { get; init; } = new(0.96f, 0.96f, 0.96f);

    /// <summary>While a press that began on the control is held over it.</summary>
    public Color Pressed { get; init; } = new(0.78f, 0.78f, 0.78f);

    /// <summary>While the control is not interactable.</summary>
    public Color Disabled { get; init; } = new(0.78f, 0.78f, 0.78f, 0.5f);

    /// <summary>Real seconds a change of tint takes.</summary>
    public float FadeDuration { get; init; } = 0.1f;
}
