namespace App.Tests;

/// <summary>
/// Tests whose game windows share the one display run one after another, so a key typed into the display
/// reaches the window of the test that typed it and no other.
/// </summary>
[CollectionDefinition(Name)]
public sealed class SharedDisplay
{
    public const string Name = "Shared display";
}
