namespace Digsite.Game;

/// <summary>Where in the park a random placement may fall, across its width.</summary>
public enum PosType
{
    /// <summary>The left half, in view when the park opens.</summary>
    Visible = 0,
    /// <summary>The whole width.</summary>
    Inside = 1,
    /// <summary>Just beyond the left or the right edge.</summary>
    Outside = 2,
}
