using System.Collections;
using Ludo.Engine.Routines;
using Ludo.Engine.Scene;

namespace Ludo.Game.Board;

/// <summary>Dresses the local seat's four goties in the goti model the account has in use: one second after the scene
/// starts it finds the local seat, asks for the account details, hides the seat's default models and puts a copy of
/// the chosen model, in the seat's colour, under each of its figures. The other seats keep their default models.</summary>
public sealed class ChangeGotiMesh : Behaviour
{
    /// <summary>The colour keys in template order: index 0 to 3 of each model's templates, and four default models
    /// each in <see cref="allGoti"/> from 4 × index.</summary>
    public static readonly string[] ColourOrder = ["Blue", "Yellow", "Green", "Red"];

    /// <summary>The local seat, looked up one second after the scene starts.</summary>
    public ILocalSeatSource? gameFlowManager;

    /// <summary>The local seat's four goti figures in goti index order.</summary>
    public List<SceneObject> gotiesList = [];

    /// <summary>Model 0, one template per colour.</summary>
    public SceneObject[] Footman0 = [];

    /// <summary>Model 1, one template per colour.</summary>
    public SceneObject[] Worker1 = [];

    /// <summary>Model 2, one template per colour.</summary>
    public SceneObject[] magic2 = [];

    /// <summary>Model 3, one template per colour.</summary>
    public SceneObject[] Knight3 = [];

    /// <summary>The default models shown on the board's figures, four per colour in <see cref="ColourOrder"/>.</summary>
    public SceneObject[] allGoti = [];

    /// <summary>Where the account details come from.</summary>
    public IAccountDetailsSource? accountDetails;

    protected override void OnStart() => StartRoutine(FindLocalSeat());

    private IEnumerator FindLocalSeat()
    {
        gameFlowManager = null;
        yield return Wait.ForSeconds(1);
        gameFlowManager = World.FindComponents<ILocalSeatSource>().FirstOrDefault();
        // No seat known yet: there is nobody to dress, and the default models stay.
        if (gameFlowManager?.myPlayerColor == null || accountDetails == null) yield break;
        gotiesList = gameFlowManager.getMyGoties();
        accountDetails.RequestAccountDetails(OnAccountDetails);
    }

    private void OnAccountDetails(AccountDetailsReply reply)
    {
        if (reply.Error != null)
        {
            Log.Warning("The account details did not come: " + reply.Error);
            return;
        }
        if (reply.GotiModel is not { } model)
        {
            Log.Warning("The account details hold no goti model in use");
            return;
        }
        Dress(gameFlowManager?.myPlayerColor, model, gotiesList);
    }

    /// <summary>Hides the default models of <paramref name="colour"/> and puts a copy of that colour's template of
    /// model <paramref name="model"/> under each of <paramref name="figures"/>; the copy then takes the default
    /// model's place in the figure's pose. Returns false, changing nothing, for a model other than 0 to 3 or a colour
    /// key other than the four.</summary>
    public bool Dress(string? colour, int model, IReadOnlyList<SceneObject> figures)
    {
        var templates = TemplatesOf(model);
        var c = Array.IndexOf(ColourOrder, colour);
        if (templates == null || c < 0 || c >= templates.Length)
        {
            Log.Warning($"No goti model {model} for colour '{colour}': the goties keep their default models");
            return false;
        }
        foreach (var shown in allGoti.Skip(4 * c).Take(4)) shown.SetActive(false);
        foreach (var figure in figures)
        {
            var copy = World.Instantiate(templates[c], figure);
            copy.SetActive(true);
            if (figure.GetComponent<GotiPose>() is { } pose) pose.model = copy;
        }
        return true;
    }

    private SceneObject[]? TemplatesOf(int model) => model switch
    {
        0 => Footman0,
        1 => Worker1,
        2 => magic2,
        3 => Knight3,
        _ => null,
    };
}
