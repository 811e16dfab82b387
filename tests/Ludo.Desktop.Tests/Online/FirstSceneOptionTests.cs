using Ludo.Desktop.CommandLine;

namespace Ludo.Desktop.Tests.Online;

/// <summary>Which scene the window opens on: sign-in whenever there is a server to sign in to, the menu at once when
/// there is none, and always the scene named by --scene.</summary>
public sealed class FirstSceneOptionTests
{
    [Theory]
    [InlineData("SignIn")]
    [InlineData("SignIn", "--server", "http://127.0.0.1:5080")]
    [InlineData("SignIn", "--server", "http://127.0.0.1:5080", "--screenshot", "a.png")]
    [InlineData("Menu", "--offline")]
    [InlineData("Menu", "--screenshot", "a.png")]
    [InlineData("Menu", "--bench", "2")]
    [InlineData("GotiModels", "--scene", "GotiModels")]
    [InlineData("SignIn", "--scene", "SignIn", "--offline")]
    public void TheFirstSceneIsSignInUnlessNoServerIsThere(string scene, params string[] args)
    {
        var parsed = HostOptions.Parse(args);

        Assert.Null(parsed.Error);
        Assert.Equal(scene, parsed.Options.FirstScene);
    }
}
