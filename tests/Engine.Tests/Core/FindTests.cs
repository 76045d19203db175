/*
 * Compares the lookups a scene offers, by name, path, tag and component type, over one small tree
 * with active and hidden branches. Each test builds that tree afresh, so retagging in one cannot
 * affect another. Searches from the scene leave out inactive objects, while a search by path from
 * a given parent sees them too.
 */
namespace Engine.Tests;

public class FindTests
{
    sealed class Marker : Component;

    /// <summary>
    /// Gives a tree with one visible and one hidden Marker, and three objects tagged Gold of which
    /// only the first Coin is active. No frame is stepped, so lookups must work as soon as the
    /// scene is built.
    /// </summary>
    static Scene Build()
    {
        var host = TestEngine.Host(scene =>
        {
            var menu = scene.CreateObject("Menu");
            var background = menu.CreateChild("Background");
            background.CreateChild("Description").AddComponent<Marker>();
            var hiddenPanel = menu.CreateChild("Vault");
            // Title is never deactivated itself; it is hidden only through Vault, so a lookup that
            // checked just the object's own flag would wrongly find it.
            hiddenPanel.CreateChild("Title").AddComponent<Marker>();
            hiddenPanel.Tag = "Gold";
            hiddenPanel.SetActive(false);
            var coin = scene.CreateObject("Coin");
            coin.Tag = "Gold";
            var hiddenCoin = scene.CreateObject("Coin");
            hiddenCoin.Tag = "Gold";
            hiddenCoin.SetActive(false);
        });
        return host.Engine.ActiveScene!;
    }

    /// <summary>
    /// A bare name matches at any depth, but a path has to begin at a root: Background/Description
    /// finds nothing because Background lies under Menu.
    /// </summary>
    [Theory]
    [InlineData("Menu", "Menu")]
    [InlineData("Description", "Description")]
    [InlineData("Menu/Background/Description", "Description")]
    [InlineData("Background/Description", null)]
    [InlineData("Vault", null)]
    [InlineData("Title", null)]
    [InlineData("Menu/Vault/Title", null)]
    [InlineData("Nothing", null)]
    public void SceneFindSeesActiveObjectsByNameOrPathFromARoot(string query, string? found) =>
        Assert.Equal(found, Build().Find(query)?.Name);

    [Fact]
    public void TransformFindSeesInactiveChildren()
    {
        var menu = Build().Find("Menu")!;

        Assert.Equal("Title", menu.FindChild("Vault/Title")?.Name);
        Assert.Equal("Description", menu.Transform.Find("Background/Description")?.GameObject.Name);
        // A child lookup does not search deeper by itself: Description is a grandchild, so its
        // bare name finds nothing here although Scene.Find would see it.
        Assert.Null(menu.FindChild("Description"));
    }

    [Fact]
    public void TagLookupsSkipInactiveObjectsAndFollowTagChanges()
    {
        var scene = Build();

        var gold = Assert.Single(scene.FindObjectsWithTag("Gold"));
        Assert.Same(gold, scene.FindWithTag("Gold"));
        Assert.True(gold.CompareTag("Gold"));

        // The tag lookups must follow at once, with no frame in between: the old tag finds nothing
        // and the new one finds the same object.
        gold.Tag = "Silver";
        Assert.Null(scene.FindWithTag("Gold"));
        Assert.Same(gold, scene.FindWithTag("Silver"));
    }

    [Fact]
    public void ComponentLookupsSkipInactiveObjectsUnlessAsked()
    {
        var scene = Build();

        Assert.Single(scene.FindObjectsOfType<Marker>());
        Assert.Equal(2, scene.FindObjectsOfType<Marker>(includeInactive: true).Count);
        Assert.Equal("Description", scene.FindObjectOfType<Marker>()!.GameObject.Name);
        // The search starts at an inactive object, so even the Marker directly beneath it stays
        // out unless inactive ones are asked for.
        Assert.Null(scene.Find("Menu")!.FindChild("Vault")!.GetComponentInChildren<Marker>());
        Assert.NotNull(scene.Find("Menu")!.FindChild("Vault")!.GetComponentInChildren<Marker>(includeInactive: true));
    }
}
