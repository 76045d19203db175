namespace DungeonDrift;

/// <summary>How one swipe ends in the checker's model of the grid rules.</summary>
public enum SlideKind
{
    /// <summary>The avatar did not leave its cell and nothing changed.</summary>
    None,

    /// <summary>The avatar comes to rest on a safe cell (or stays put after striking a knight).</summary>
    Rest,

    /// <summary>The slide entered the goal.</summary>
    Goal,

    /// <summary>The slide crossed a pit.</summary>
    DeathPit,

    /// <summary>The slide came to rest on spikes.</summary>
    DeathSpikes,

    /// <summary>The slide came to rest beside blades.</summary>
    DeathBlades,

    /// <summary>The slide ran out of the maze onto ether or off the grid.</summary>
    Leak,
}
