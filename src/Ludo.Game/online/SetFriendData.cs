using Ludo.Engine.Scene;
using Ludo.Engine.Ui;

namespace Ludo.Game.Online;

/// <summary>One row of the friends list: the friend's name and picture, and the button that challenges them.</summary>
public sealed class SetFriendData : Behaviour
{
    /// <summary>The tag of the menu object that carries <see cref="onlineFriends"/>.</summary>
    public const string ManagerTag = "Manager";

    /// <summary>The friend's display name.</summary>
    public Label? fName;

    /// <summary>The friend's picture; a placeholder until it arrives.</summary>
    public Image? fPhoto;

    /// <summary>The friends behaviour the challenge goes through; found on the object tagged "Manager" when the row
    /// starts.</summary>
    public onlineFriends? onlineFriendsIn;

    /// <summary>The row's challenge button; it calls <see cref="challeng"/> once the row has started.</summary>
    public Button? challengeButton;

    /// <summary>The friend's backend player id.</summary>
    public string id = "";

    // The button is bound here rather than in the template, so a row made from it challenges its own friend.
    protected override void OnStart()
    {
        onlineFriendsIn = World.FindWithTag(ManagerTag)?.GetComponent<onlineFriends>() ?? onlineFriendsIn;
        challengeButton?.AddClickAction(challeng);
    }

    /// <summary>Shows <paramref name="fName"/> and keeps <paramref name="fId"/> for a challenge; the picture comes later
    /// (<paramref name="fPhoto"/>, when there is one already).</summary>
    public void SeData(string fName, string fId, PixelPicture? fPhoto)
    {
        id = fId;
        if (this.fName is not null) this.fName.Text = fName;
        if (this.fPhoto is not null && fPhoto is not null) this.fPhoto.Pixels = fPhoto;
    }

    /// <summary>The row's challenge button: challenges this friend.</summary>
    public void challeng() => onlineFriendsIn?.sendChallenge(id);
}
