/*
 * Checks the model templates the dresser hands out and its allGoti list of the figures' own
 * models. Both follow ChangeGotiMesh.ColourOrder: the template at c and the allGoti entries from
 * 4c to 4c + 3 belong to the same colour.
 */
using Ludo.Engine.Rendering;
using Ludo.Game.Board;
using Ludo.Game.Scenes;
using Ludo.Game.Tests.Turns;

namespace Ludo.Game.Tests.Board;

/// <summary>The scene's goti model templates: four models, each in the four colours, hidden until copied.</summary>
public class GotiModelTemplateTests
{
    private readonly MatchFixture _match = Placement.Idle();

    [Theory]
    [InlineData(0, "Footman0")]
    [InlineData(1, "Worker1")]
    [InlineData(2, "magic2")]
    [InlineData(3, "Knight3")]
    public void EachModelHasOneHiddenTemplatePerColourInItsTint(int model, string name)
    {
        var templates = _match.Dresser().Templates(model);

        Assert.Equal(4, templates.Length);
        for (var c = 0; c < 4; c++)
        {
            Assert.Equal(name, templates[c].Name);
            Assert.False(templates[c].ActiveInHierarchy);
            var foot = templates[c].FindChild("Foot")!.GetComponent<MeshRenderer>()!;
            Assert.Equal(Palette.Of(ChangeGotiMesh.ColourOrder[c]).Shade(0.8f), foot.Color);
        }
    }

    [Fact]
    public void TheFourModelsAreBuiltOfDifferentParts()
    {
        var dresser = _match.Dresser();
        // A model's shape is the joined names of its rendered parts. The templates are inactive,
        // so includeHidden is needed to find the parts, and four distinct strings mean that no two
        // models share a part list.
        var shapes = Enumerable.Range(0, 4)
            .Select(m => string.Join(",", dresser.Templates(m)[0].GetComponentsInChildren<MeshRenderer>(includeHidden: true).Select(r => r.Owner.Name)))
            .ToArray();

        Assert.Equal(4, shapes.Distinct().Count());
    }

    [Fact]
    public void TheDefaultModelsAreTheFiguresOwnModelsFourPerColourInTemplateOrder()
    {
        var dresser = _match.Dresser();

        Assert.Equal(16, dresser.allGoti.Length);
        for (var i = 0; i < 16; i++)
        {
            // Entry 6, for example, is goti 6 % 4 = 2 of the colour at 6 / 4 = 1.
            var figure = _match.Goti(ChangeGotiMesh.ColourOrder[i / 4], i % 4).character;
            Assert.Same(figure.FindChild("Model"), dresser.allGoti[i]);
        }
    }
}
