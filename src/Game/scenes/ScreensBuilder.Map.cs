/*
 * Builds the level map: four scrolling strips, the row that stands for a level, and the banner
 * that closes a strip. BuildMap makes the empty strips and hands them to a MapController, along
 * with two prefabs whose builders are LevelButton and MapEnd. LevelButton lays out a row's nodes,
 * then gives them to two components: MapButtonController takes the texts, pictures and figures,
 * MapPathPiece the rects of what lies along the path. Nodes are looked up again by name, so a
 * renamed child must be renamed in its lookup too.
 */
using System.Numerics;
using DungeonDrift.Presentation;
using Engine;
using Engine.UI;

namespace DungeonDrift;

// the level map: one scrolling strip per mode, side by side one screen width apart, and its level buttons
public static partial class ScreensBuilder
{
    // room kept free for the head-up display above the strips and the mode toggles below them
    const float MapTop = 210, MapBottom = 230;
    /// <summary>
    /// FaceY is the face's centre below the row's top: a face of 150 covers 5 to 155 of the row's
    /// 200. The side stars hang from 157 to 207, a little into the next row.
    /// </summary>
    const float RowHeight = 200, FaceSize = 150, FaceY = -80, StarSize = 50, FigureSize = 84;
    static readonly Color32 Road = new(58, 48, 92);
    static readonly Color32 InternalNumber = new(120, 110, 150);
    static readonly Color32 Halo = UiColors.TextGold.WithAlpha(230);

    static MapController BuildMap(UiNode root, GameController gameController)
    {
        var map = Ui.Panel(root, "Map").Stretch();
        // Read once at build time; the strips' spacing rests on the width the root has at this
        // moment.
        var width = root.Rect.SizeDelta.X;
        // The order is a contract: the indexes 0 to 3 are handed to the controller's normal, hard,
        // endless and test fields below.
        string[] names = ["Normal", "Hard", "Endless", "Test"];
        var views = new GameObject[names.Length];
        var sliders = new GameObject[names.Length];
        for (var v = 0; v < names.Length; v++)
        {
            var slider = $"Slider {names[v]}";
            // the view's top is its pivot: the strip's scroll offsets count from there
            var view = map.Add($"View {names[v]}").Pivot(0.5f, 1).Stretch(0, MapBottom, 0, MapTop).Image(color: Color32.Clear)
                .Child(slider, s => s.Anchor(new Vector2(0, 1), Vector2.One).Pivot(0.5f, 1).Size(0, 0)
                    .VerticalLayout(padding: new Padding(0, 0, 30, 0), alignment: Alignment.UpperCenter, fitHeight: true, controlChildWidth: true))
                .ScrollRect(slider);
            // Added to the position rather than assigned, so the offset that the stretch insets
            // gave the view survives. With a width of 1080 the strips stand at 0, 1080, 2160 and
            // 3240.
            view.Rect.AnchoredPosition += new Vector2(v * width, 0);
            views[v] = view;
            sliders[v] = view.GameObject.FindChild(slider)!;
        }
        return root.GameObject.AddComponent<MapController>(m =>
        {
            (m.viewNormal, m.viewHard, m.viewEndless, m.viewTest) = (views[0], views[1], views[2], views[3]);
            (m.sliderNormal, m.sliderHard, m.sliderEndless, m.sliderTest) = (sliders[0], sliders[1], sliders[2], sliders[3]);
            m.ButtonTemplate = new Prefab("Level Button", obj => LevelButton(Ui.Of(obj), gameController));
            m.ButtonEndTemplate = new Prefab("Map End", obj => MapEnd(Ui.Of(obj)));
        });
    }

    // a row of the strip: the round button on its stretch of road, star slots under it, the avatar and foe figures beside it
    static void LevelButton(UiNode row, GameController gameController)
    {
        var skin = Skin;
        // The avatar index counts from 1, so it is clamped to 1..Count and then lowered by one: 0
        // and 1 both give the first avatar, and a number past the end gives the last. The list
        // must hold at least one avatar, as Math.Clamp throws when its upper bound is below the
        // lower.
        var avatar = GameArt.Shared.Avatars[Math.Clamp(gameController.gameData.avatarIndex, 1, GameArt.Shared.Avatars.Count) - 1];
        row.Size(1080, RowHeight);
        // the stretch of road down to the next level, in short pieces that follow the path's bend
        for (var i = 0; i < MapPathPiece.RoadPieces; i++)
            Centred(row.Add($"Road {i}"), 0, FaceY - RowHeight / 2).Size(FaceSize - 20, RowHeight).Image(color: Road, raycastTarget: false);
        // The halo is 56 wider than the face and shares its centre, which leaves a rim of 28 all
        // round.
        var halo = Centred(row.Add("Current"), 0, FaceY).Size(FaceSize + 56, FaceSize + 56).Picture(skin.RoundButton, Halo);
        var face = Centred(row.Add("Face"), 0, FaceY).Size(FaceSize, FaceSize).Image(skin.RoundButton).Button()
            .Child("Level Number", t => t.Stretch(0, 50, 0, 6).Text("", 74, Color32.White))
            .Child("Internal Number", t => t.Stretch(0, 26, 0, 120).Text("", TypeScale.Caption * 0.8f, InternalNumber).With<DevOnly>())
            .Child("Lock", l => l.Anchor(0.5f, 0.5f).At(0, 6).Size(92, 92).Picture(skin.Icons.Lock))
            // the stars stand under the button, clear of its face
            .Child("Star Left", s => s.Anchor(0.5f, 0).Pivot(0.5f, 1).At(-54, -2).Size(StarSize, StarSize).Picture(skin.StarSlotEmpty))
            .Child("Star Right", s => s.Anchor(0.5f, 0).Pivot(0.5f, 1).At(54, -2).Size(StarSize, StarSize).Picture(skin.StarSlotEmpty))
            .Child("Star Center", s => s.Anchor(0.5f, 0).Pivot(0.5f, 1).At(0, -8).Size(StarSize + 6, StarSize + 6).Picture(skin.StarSlotEmpty))
            .Child("Par Mark", m => ParMedal(m.Anchor(1, 1).At(-6, -10), 64));
        var player = Centred(row.Add("Player"), 0, FaceY).Size(120, 120).Picture(avatar.Portrait);
        // The box is five figures wide and two high, 420 by 168. An inset of one figure height, at
        // the bottom for the top row and at the top for the bottom row, gives each row its own
        // half.
        var foes = Centred(row.Add("Foes"), 0, FaceY).Size(5 * FigureSize, 2 * FigureSize)
            .Child("Foes Top", r => r.Stretch(0, FigureSize).FoeRow().Child("Knight", Figure(skin.FoeKnight))
                .Child("Ghast 1", Figure(skin.FoeGhast)).Child("Ghast 2", Figure(skin.FoeGhast)))
            .Child("Foes Bottom", r => r.Stretch(0, 0, 0, FigureSize).FoeRow().Child("Wanderer 1", Figure(skin.FoeWanderer))
                .Child("Wanderer 2", Figure(skin.FoeWanderer)).Child("Wanderer 3", Figure(skin.FoeWanderer))
                .Child("Armored 1", Figure(skin.FoeArmored)).Child("Armored 2", Figure(skin.FoeArmored)));
        // Paths are relative to the given node, with a slash between levels, and must match the
        // child names above.
        GameObject Find(UiNode node, string path) => node.GameObject.FindChild(path)!;
        Image Star(string name) => Find(face, name).GetComponent<Image>()!;
        var button = row.GameObject.AddComponent<MapButtonController>(b =>
        {
            b.levelNumber = Find(face, "Level Number").GetComponent<Text>();
            b.internalNumber = Find(face, "Internal Number").GetComponent<Text>();
            b.background = face.GameObject.GetComponent<Image>();
            (b.starLeft, b.starCenter, b.starRight) = (Star("Star Left"), Star("Star Center"), Star("Star Right"));
            (b.starNone, b.starImage) = (skin.StarSlotEmpty, skin.StarSlotFilled);
            b.player = player;
            b.knight = Find(foes, "Foes Top/Knight");
            (b.ghast1, b.ghast2) = (Find(foes, "Foes Top/Ghast 1"), Find(foes, "Foes Top/Ghast 2"));
            (b.wanderer1, b.wanderer2, b.wanderer3) =
                (Find(foes, "Foes Bottom/Wanderer 1"), Find(foes, "Foes Bottom/Wanderer 2"), Find(foes, "Foes Bottom/Wanderer 3"));
            (b.armored1, b.armored2) = (Find(foes, "Foes Bottom/Armored 1"), Find(foes, "Foes Bottom/Armored 2"));
            b.lockIcon = Find(face, "Lock");
            b.parMark = Find(face, "Par Mark");
            b.currentMarker = halo;
        });
        // Attached last, since it needs the finished button controller besides the rects of the
        // nodes.
        row.With<MapPathPiece>(p =>
        {
            p.rowHeight = RowHeight;
            p.button = button;
            p.face = face.Rect;
            p.halo = halo.Rect;
            // Collected in number order. The pieces are all built on one spot, 130 by 200 and
            // centred 180 below the row's top, which is midway between this face's centre at 80
            // and the next row's at 280.
            p.road = [.. Enumerable.Range(0, MapPathPiece.RoadPieces).Select(i => row.GameObject.FindChild($"Road {i}")!.GetComponent<RectTransform>()!)];
            p.player = player.Rect;
            p.foes = foes.Rect;
            p.foeRows = [Find(foes, "Foes Top").GetComponent<GridLayoutGroup>()!, Find(foes, "Foes Bottom").GetComponent<GridLayoutGroup>()!];
        });
    }

    // pinned to the row's top middle, placed by its own centre
    static UiNode Centred(UiNode node, float x, float y) => node.Anchor(0.5f, 1).Pivot(0.5f, 0.5f).At(x, y);

    /// <summary>
    /// The negative gap makes neighbours overlap by 18, a step of 66 per figure: five take 84 + 4 *
    /// 66 = 348 of the row's 420.
    /// </summary>
    static UiNode FoeRow(this UiNode node) => node.Grid(new Vector2(FigureSize, FigureSize), new Vector2(-18, 0), alignment: Alignment.MiddleLeft);

    /// <summary>
    /// Returns the layout step instead of running it, so the result can be passed straight to
    /// Child.
    /// </summary>
    static Action<UiNode> Figure(Engine.Rendering.Sprite sprite) => f => f.Size(FigureSize, FigureSize).Picture(sprite);

    // the strip's closing piece: the road runs into a banner that promises more
    static void MapEnd(UiNode row)
    {
        var skin = Skin;
        // The banner covers 30 to 410 of the 520, leaving 110 free under it. Inside, the icon ends
        // 190 below the banner's top, and the text's top inset of 200 keeps it just clear.
        row.Size(1080, 520)
            .Child("Banner", b => b.Anchor(0.5f, 1).At(0, -30).Size(860, 380).Image(skin.Panel, raycastTarget: false)
                .Child("Icon", i => i.Anchor(0.5f, 1).At(0, -40).Size(150, 150).Picture(skin.Icons.Trophy))
                .Child("Text", t => t.Stretch(50, 40, 50, 200).Label("mapEnd", TypeScale.Body, UiColors.TextGold)));
    }
}
