namespace Toddo.Practice;

/// <summary>What a practice run practises: the grown-up or the child picks one on the practice card.</summary>
// Public: the tests' case tables take it as a parameter.
public enum PracticeRange
{
    /// <summary>Plain numbers that add and take away, in the Meadow.</summary>
    AddingAndTakingAway,
    /// <summary>Times and divide besides plain numbers, at the Sea.</summary>
    TimesAndDivide,
    /// <summary>Squares and amounts besides plain numbers, in the Desert.</summary>
    SquaresAndAmounts,
    /// <summary>Every kind and object.</summary>
    Everything,
}
