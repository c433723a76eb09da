using Toddo.Platform.Core;

namespace Toddo.Secrets;

/// <summary>
/// The secret level's number. Only the flag the hero reads lives here so far; the secret level
/// completes this class.
/// </summary>
public partial class SecretNumber : Behaviour
{
    /// <summary>The hero reached the secret number: it ignores the pad and spins.</summary>
    public bool winning;
}
