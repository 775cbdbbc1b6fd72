/*
 * Turns a property's name into a resource path and asks the current world for the sprite. Most
 * properties call Frame, Icon, Art or Effect without an argument, and the compiler passes in the
 * name of the calling property; the helper adds its folder and Load adds "Texture/". Renaming such
 * a property therefore changes which file it asks for, and the compiler will not notice. Nothing
 * is stored here, so each access needs a current world and looks the sprite up again.
 */
using System.Runtime.CompilerServices;

namespace Brennick.Content;

/// <summary>The interface's pictures by name. Each is the SVG file of that name in its folder under "Texture/UI".</summary>
internal static class Sprites
{
    /// <summary>
    /// These five spell out their paths, since the helpers' folders do not fit them. Coin becomes
    /// "Texture/ic_gold", which lies outside the "UI" folder.
    /// </summary>
    public static Sprite Coin => Load("ic_gold");
    public static Sprite Gem => Load("ic_gem");
    public static Sprite Ad => Load("Icon/Res/ic_ad");
    public static Sprite NoAds => Load("Icon/Shop/ic_noads");
    public static Sprite Close => Load("UI/Buttons/Close");

    /// <summary>
    /// The name Badge reaches Frame by itself and gives "Texture/UI/Frames/Badge". To add a frame,
    /// add a file and a property of the same name.
    /// </summary>
    public static Sprite Badge => Frame();
    public static Sprite BarTrack => Frame();
    public static Sprite Bubble => Frame();
    public static Sprite BubbleTail => Frame();
    public static Sprite Burst => Frame();
    public static Sprite Card => Frame();
    public static Sprite Counter => Frame();
    public static Sprite Pill => Frame();
    public static Sprite Rounded => Frame();
    public static Sprite SwitchKnob => Frame();
    public static Sprite SwitchTrack => Frame();
    public static Sprite TabBar => Frame();
    public static Sprite TabSelected => Frame();
    public static Sprite Tile => Frame();
    public static Sprite TileGold => Frame();
    public static Sprite TileGrey => Frame();
    public static Sprite TilePurple => Frame();
    public static Sprite Well => Frame();

    public static Sprite Bolt => Icon();
    public static Sprite Bomb => Icon();
    public static Sprite Car => Icon();
    public static Sprite Castle => Icon();
    public static Sprite Check => Icon();
    public static Sprite Clock => Icon();
    public static Sprite Crown => Icon();
    public static Sprite Freeze => Icon();
    public static Sprite Gear => Icon();
    public static Sprite Gift => Icon();
    public static Sprite Heart => Icon();
    public static Sprite Home => Icon();
    public static Sprite Language => Icon();
    public static Sprite Lock => Icon();
    public static Sprite Mail => Icon();
    public static Sprite Music => Icon();
    public static Sprite Next => Icon();
    public static Sprite Off => Icon();
    public static Sprite Play => Icon();
    public static Sprite Privacy => Icon();
    public static Sprite Reset => Icon();
    public static Sprite Shop => Icon();
    public static Sprite Sound => Icon();
    public static Sprite Star => Icon();
    public static Sprite StarEmpty => Icon();
    public static Sprite Trophy => Icon();
    public static Sprite Upgrade => Icon();

    public static Sprite Hand => Art();
    public static Sprite KingCheering => Art();
    public static Sprite KingHappy => Art();
    public static Sprite KingSad => Art();
    public static Sprite Logo => Art();

    /// <summary>
    /// Some of these get their colour from the caller: the ad break's countdown tints Disc three
    /// times over, and Halo tints Glow.
    /// </summary>
    public static Sprite Backdrop => Effect();
    public static Sprite Confetti => Effect();
    public static Sprite Disc => Effect();
    public static Sprite Frost => Effect();
    public static Sprite Glow => Effect();
    public static Sprite Rays => Effect();
    public static Sprite Ring => Effect();
    public static Sprite Sparkle => Effect();
    public static Sprite Spinner => Effect();

    /// <summary>
    /// The tone's enum name is the file name, so Tone.Green gives "Texture/UI/Buttons/Green".
    /// Renaming a member of Tone, or adding one, calls for a matching file.
    /// </summary>
    public static Sprite ButtonFace(Tone tone) => Load($"UI/Buttons/{tone}");

    /// <summary>Blue, red, gold or purple.</summary>
    public static Sprite Ribbon(Tone tone) => Load($"UI/Ribbons/{tone}");

    /// <summary>Blue, red, gold or green.</summary>
    public static Sprite BarFill(Tone tone) => Frame($"Bar{tone}");

    /// <summary>The king's face, from 0 (in tears) to 4 (delighted).</summary>
    public static Sprite Mood(int level) => Art($"Mood{level}");

    /// <summary>From 0 (a few stacks) to 3 (a truckload).</summary>
    public static Sprite CoinPack(int size) => Load($"Icon/Shop/ic_coin_{size}");

    /// <summary>
    /// The default applies only when no name is passed. BarFill has to pass one, "BarGreen" for
    /// instance, or it would ask for a file called "BarFill".
    /// </summary>
    private static Sprite Frame([CallerMemberName] string name = "") => Load("UI/Frames/" + name);

    private static Sprite Icon([CallerMemberName] string name = "") => Load("UI/Icons/" + name);

    /// <summary>
    /// Mood passes its own name as well: level 4 gives "Texture/UI/Art/Mood4".
    /// </summary>
    private static Sprite Art([CallerMemberName] string name = "") => Load("UI/Art/" + name);

    private static Sprite Effect([CallerMemberName] string name = "") => Load("UI/Effects/" + name);

    private static Sprite Load(string path) => World.Current.Resources.Require<Sprite>("Texture/" + path);
}
