using Ludo.Engine;
using Ludo.Engine.Scene;
using Ludo.Engine.Ui;
using Ludo.Game.Online;
using Ludo.Game.Platform;
using Ludo.Game.Profile;
using Ludo.Game.Turns;
using Ludo.Protocol;

namespace Ludo.Game.Scenes;

/// <summary>What the online match adds to its HUD for the seats: the avatars on the badges (an "AvatarManager" object)
/// and the chat with its bubbles beside the badges. The HUD lists its badges Green, Yellow, Blue, Red; the avatars and
/// the chat go by seat, Blue, Green, Yellow, Red, so each seat is looked up by its colour.</summary>
public static class OnlineSeatsBuilder
{
    /// <summary>The name of the object that carries the <see cref="AvatarManager"/>.</summary>
    public const string AvatarManagerName = "AvatarManager";

    // Ten characters at this size fit beside the avatar on a badge.
    private const float TitleSize = 24;

    /// <summary>Adds the avatars and the chat to <paramref name="hud"/>; both talk through <paramref name="backend"/>.</summary>
    public static (AvatarManager Avatars, ChatFuncion Chat) Build(World world, MatchHud hud, BackendClient backend)
    {
        ArgumentNullException.ThrowIfNull(world);
        ArgumentNullException.ThrowIfNull(hud);
        ArgumentNullException.ThrowIfNull(backend);
        AvatarManager? avatars = null;
        ChatFuncion? chat = null;
        world.Build(() =>
        {
            var badges = new SeatBadges(hud.Badges);
            avatars = world.CreateObject(AvatarManagerName).AddComponent<AvatarManager>();
            avatars.backend = backend;
            avatars.pictures = SeatPictureFetch.Of(world);
            for (var seat = 0; seat < 4; seat++)
            {
                var badge = badges.BadgeOf(seat)!;
                avatars.avatars[seat] = badge.FindChild("Avatar")?.GetComponent<Image>();
                avatars.initials[seat] = badge.FindChild("Initial")?.GetComponent<Label>();
                avatars.titles[seat] = badge.FindChild("Title")?.GetComponent<Label>();
                // The offline names do not fit an online match: each badge is named once the details say who sits there,
                // a size smaller, since a display name runs longer than the offline names.
                if (avatars.titles[seat] is { } title)
                {
                    title.Text = "";
                    title.FontSize = TitleSize;
                }
            }

            chat = ChatPanelBuilder.Build(world, hud.Root.Owner, backend, badges, avatars.Plays);
        });
        return (avatars!, chat!);
    }

    /// <summary>The HUD badge of a seat: the badge list is in HUD order, the seat numbers its colour code minus one.</summary>
    public sealed class SeatBadges(IReadOnlyList<SceneObject> hudBadges) : ISeatBadges
    {
        /// <inheritdoc />
        public SceneObject? BadgeOf(int seat) =>
            ColourCodes.KeyOf(seat + 1) is { } colour && UIManager.HudIndex(colour) is var hud and >= 0 && hud < hudBadges.Count ? hudBadges[hud] : null;
    }
}
