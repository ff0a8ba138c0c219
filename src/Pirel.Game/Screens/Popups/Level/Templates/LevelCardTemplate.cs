/*
 * Builds one PopupGameStart that carries two alternative views on the same panel, one for starting
 * a level and one for its result. Both views are created hidden and handed to the pop-up, as are
 * the labels and the stars. Star makes the nodes that ResultStars later switches on, and their
 * landing animation shares its timing with the sound played there.
 */
namespace Pirel.Game;

/// <summary>The card of a level, before it starts and after it is won.</summary>
internal static class LevelCardTemplate
{
    /// <summary>
    /// Listed left to right, because ResultStars awards from index 0 upwards: two earned stars fill
    /// the left and middle places. The outer two mirror each other in x and tilt.
    /// </summary>
    private static readonly (float X, float Y, float Scale, float Tilt)[] starPlaces =
        [(-152, 150, 0.84f, 14), (0, 182, 1.04f, 0), (152, 150, 0.84f, -14)];

    public static Popup Create()
    {
        var frame = new PopupFrame("", 560, 700);

        var start = frame.Panel.Child("StartView").Hidden();
        start.Rays(0, 150, 340);
        start.Picture("ui/coins-5", 0, 150, 1.4f);
        var goal = start.Well(0, -70, 460, 160).Text("", TextStyles.Plain(32) with { Wraps = true }, 0, 2, 420, 130);
        var play = start.Pill("Play", Tone.Green, 0, -246, 320, 100, "icons/play");

        var result = frame.Panel.Child("ResultView").Hidden();
        result.Rays(0, 150, 420);
        var stars = result.Add(new ResultStars([.. starPlaces.Select(place => Star(result, place))]));
        var well = result.Well(0, -6, 400, 116);
        well.Text("Score", TextStyles.Plain(22, Palette.Brown.Faded(0.7f)), 0, 33, 200);
        var score = well.Text("", TextStyles.Plain(54), 0, -11, 360);
        var next = result.Pill("Next", Tone.Green, 0, -142, 340, 104, "icons/play");
        var video = result.Pill("Next +3 moves", Tone.Gold, -46, -258, 340, 76, "icons/video");
        var share = result.Round("icons/share", Tone.Teal, 178, -258, 84);
        next.Face.Twinkle(Palette.Cream, new(280, 60));
        Confetti(result.Child("Confetti", 0, 620));

        // With UseClosingByBlocker off, PopupManager.OnPressBlocker ignores a click beside the
        // card, whatever the opener allowed.
        var popup = frame.Attach(new PopupGameStart
        {
            TextLevel = frame.Title,
            TextGoal = goal,
            TextScore = score,
            Stars = stars,
            VideoButton = video,
            StartView = start,
            ResultView = result,
            UseClosingByBlocker = false,
        }, play, next, video, share);
        play.Clicked += popup.OnEventButtonGamePlay;
        next.Clicked += popup.OnEventOK;
        video.Clicked += popup.OnPressNextByAD;
        share.Clicked += popup.OnPressShareFacebook;
        return popup;
    }

    /// <summary>
    /// The empty socket stays visible, so an unearned star still shows its place. Star and Twinkle
    /// are separate hidden children of it, which lets ResultStars activate the first at landing and
    /// the second only after the whole row is done.
    /// </summary>
    private static (Node Star, Node Twinkle) Star(Node parent, (float X, float Y, float Scale, float Tilt) place)
    {
        // Length is 0.55 seconds: 0.25 to fall and 0.3 to bounce. The effects below also receive
        // Landing, and ResultStars delays its sound by the same constant, so a change there keeps
        // picture and sound together.
        const float Landing = ResultStars.LandingSeconds, Length = Landing + 0.3f;
        var socket = parent.Picture("ui/star-large-empty", place.X, place.Y, place.Scale).Node;
        socket.LocalRotation = place.Tilt;

        var won = socket.Child("Star").Hidden().Glow(Palette.Gold, 340, 0.6f, Landing).Ring(Palette.Cream, 300, 0.45f, Landing);
        var star = won.Picture("ui/star-large").Node;
        star.Add(new Animator().State("Land", Length, progress =>
        {
            // Progress times Length gives elapsed seconds. At 0.25 seconds, a progress of about
            // 0.45, fall reaches 1, and the star has gone from scale 2.8 to 1, from 50 degrees to
            // 0 and from transparent to opaque.
            float fall = Ease.InQuad.At(progress * Length / Landing);
            // Covers the time from Landing to Length, so the dip in scale begins only once the
            // star is in place.
            float bounce = Easing.Arch(Easing.Phase(progress * Length, Landing, Length));
            (star.Scale, star.LocalRotation, star.Alpha) =
                (new(float.Lerp(2.8f, 1, fall) - 0.14f * bounce), 50 * (1 - fall), fall);
        }));
        won.Sparks(Palette.Cream, 14, 620, Landing).Debris("fx/star", Palette.Gold, 8, 480, Landing);
        return (won, socket.Child("Twinkle").Hidden().Twinkle(Color.White, new(130), 4));
    }

    private static void Confetti(Node sky) => sky.Particles(new("fx/shard-1")
    {
        Palette = [.. Palette.Gems.Select(gem => gem.Main)],
        Count = 70,
        Duration = 1.6f,
        Life = (2.2f, 3),
        Area = new(Screen.Portrait.X, 40),
        Heading = (-110, -70),
        Speed = (160, 340),
        Gravity = 130,
        Size = (0.7f, 1.2f),
        Angle = (0, 360),
        Spin = (-300, 300),
    });
}
