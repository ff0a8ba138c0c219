/*
 * Builds the node tree of the level scene in code and wires its components together. MapData.main
 * must already hold the chosen level, since its side room sets the camera's width and its gid
 * picks the backdrop. GameMain receives the backdrop and the effects node, and ControlAssistant
 * the selection marker, as they are constructed. The level itself starts later, when SceneGame is
 * shown.
 */
namespace Pirel.Game;

/// <summary>The scene "Game": the cave, the camera, everything that runs a level, and the panel.</summary>
public static class GameSceneTemplate
{
    /// <summary>The board hangs a little low, halfway between the panel and the boosters.</summary>
    private const float CameraHeight = 21;

    private static readonly string[] caves = ["amethyst", "lake", "grotto", "forge", "vault"];

    public static Node Create()
    {
        var root = new Node("Game");
        root.Add<SceneGame>();
        root.Add<ContentAssistant>();
        root.Add<AnimationAssistant>();
        root.Add<AnimationController>();
        root.Child("Board").Add<BoardManager>();

        // At any height of screen the view is as wide as the canvas, which just holds nine cells and their outline.
        float viewWidth = Screen.Portrait.X + 2 * GateTemplates.SideRoom(MapData.main);
        var camera = root.Child("Camera", 0, CameraHeight);
        // Size is half the height of the view, hence Screen.Height / 2, scaled up by the side
        // room.
        camera.Add(new Camera { Size = Screen.Height / 2 * viewWidth / Screen.Portrait.X });
        // Half the height is width * ratio / 2, which gives 8/9 of the width at 9:16 and 10/9 at
        // 9:20. For a view 900 wide that is 800 and 1000.
        camera.Add(new GameCameraController(sizeAt9By16: viewWidth * 8 / 9, sizeAt9By20: viewWidth * 10 / 9));

        root.Add(new GameMain
        {
            UIGameBG = Backdrop(root, MapData.main.gid),
            GameEffectCamera = new("Effects", root) { Layer = SortingLayer.Effect, Order = DrawOrder.Effect },
        });
        root.Add(new ControlAssistant { Marker = Selection(root) });
        PanelTemplates.Create(root);
        return root;
    }

    private static Node Backdrop(Node root, int level)
    {
        var backdrop = new Canvas("Backdrop", SortingLayer.Background, parent: root).Child("Cave");
        // Levels count from 1, so the last level of a package still shows that package's cave. Max
        // keeps a level of 0 or less on the first cave, and the remainder below starts the list
        // again after the fifth.
        int package = Math.Max(level - 1, 0) / VEKGameConst.LevelInEachPackage;
        backdrop.Picture("scenes/" + caves[package % caves.Length]);
        return backdrop.Twinkle(Palette.Lilac, Screen.Portrait, perSecond: 9).Particles(new("fx/dot")
        {
            Color = Palette.Gold.Faded(0.5f),
            Blend = Blend.Additive,
            Count = 5,
            Duration = 1,
            Loops = true,
            Life = (4, 7),
            Area = Screen.Portrait,
            Heading = (70, 110),
            Speed = (8, 22),
            Size = (0.2f, 0.5f),
            Fade = (0.3f, 0.5f),
        });
    }

    private static Node Selection(Node root)
    {
        // Starts hidden; ControlAssistant shows it and moves it to the selected cell. The
        // animation scales only the inner frame.
        var marker = new Node("Selection", root) { Order = DrawOrder.Marker, IsActive = false };
        var frame = marker.Picture("board/selection").Node;
        marker.Add(new Animator()
            .State("Close", 0.14f, t => frame.Scale = new(float.Lerp(1.25f, 1, Ease.OutCubic.At(t))), then: "Breathe")
            .Loop("Breathe", 0.6f, t => frame.Scale = new(1 + 0.04f * Easing.Arch(t))));
        return marker;
    }
}
