using Toddo.Platform.Core;

namespace Toddo.Secrets;

/// <summary>
/// The secret level's number. Only the win flag that the hero reads lives here so far; the
/// secret level completes the class.
/// </summary>
public partial class SecretNumber : Behaviour
{
    /// <summary>The hero has reached the secret number: it ignores the pad and spins.</summary>
    public bool winning;
}
