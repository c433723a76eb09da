namespace Toddo.Hero;

/// <summary>How the other pieces of a level find the hero: by its object's name or by its tag.</summary>
internal static class HeroNames
{
    /// <summary>The hero's object.</summary>
    public const string ObjectName = "aXel";

    /// <summary>The hero's tag, which level objects test in their trigger hooks.</summary>
    public const string Tag = "Axel";
}
