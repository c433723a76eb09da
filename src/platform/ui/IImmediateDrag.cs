namespace Toddo.Platform.Ui;

/// <summary>A drag handler whose drag starts with the press itself, not after the pointer moved a little (sliders, scrollbars).</summary>
internal interface IImmediateDrag
{
}
