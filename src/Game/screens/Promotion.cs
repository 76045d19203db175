namespace DungeonDrift;

/// <summary>A promotion's gold waiting on its popup: the title, the text and the amount.</summary>
public readonly record struct Promotion(string Title, string Text, int Gold);
