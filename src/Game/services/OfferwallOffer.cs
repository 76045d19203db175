namespace DungeonDrift;

/// <summary>One offer of the desktop's offerwall: the text key of what the player does, and the rubies it pays.</summary>
public sealed record OfferwallOffer(string TextKey, int Rubies);
