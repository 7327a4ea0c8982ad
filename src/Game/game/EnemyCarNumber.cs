/*
 * Puts a car's number on six label faces and, each frame, shows only the face that is highest in
 * the world, turned to suit the car's heading. init has to run first: it finds or instantiates the
 * label under the car and collects the faces, and until then Update does nothing. Setting a number
 * then rebuilds the digit sprites on each face that has a digit table, while Update only switches
 * and turns faces and never touches the digits. Both paths share the face array, whose slots
 * follow the order of the face names.
 */
using System.Numerics;
using Vellmark.Engine.Assets;
using Vellmark.Engine.Core;
using Vellmark.Engine.Rendering;
using Vellmark.Game.Core;
using Vellmark.Game.UI;

namespace Vellmark.Game.Play;

/// <summary>
/// The car's number on six faces around the car; only the face that points up is shown, turned so
/// that it reads upright. The digits are sprites laid out in a row on each face's "table_numbers".
/// </summary>
public sealed class EnemyCarNumber : Behaviour
{
    public const string NUMBERS = "numbers";
    public const string TABLE = "table_numbers";
    public const string DIGIT_PREFIX = "num_";

    /// <summary>The folder of the digit sprites "num_0" … "num_9".</summary>
    public const string DIGIT_FOLDER = "sprite/CarNumber/";

    /// <summary>The faces by index: left 0, right 1, top 2, bottom 3, front 4, back 5.</summary>
    public static readonly string[] FACE_NAMES = ["number_left", "number_right", "number_top", "number_bottom", "number_front", "number_back"];

    /// <summary>
    /// These index the face names, the face array and the cases of faceTurn alike, so a reordering
    /// has to be made in all of them; BACK is the case faceTurn's default arm handles.
    /// </summary>
    private const int LEFT = 0, RIGHT = 1, TOP = 2, BOTTOM = 3, FRONT = 4, BACK = 5;

    // The order the characters are laid out in.
    private static readonly int[] layoutOrder = [TOP, BOTTOM, LEFT, RIGHT, FRONT, BACK];

    /// <summary>
    /// Empty until the label exists, then one slot per face name, null where the label has no such
    /// face.
    /// </summary>
    private GameObject?[] arrNumbers = [];
    private int highestIndex;
    private int oldHighestIndex;
    private int nearestIndex;
    private int oldNearestIndex;
    private float angle;
    private GameObject? carNumberDigitTemplet;
    private GameObject? goNumbers;
    private bool initialized;

    public int HighestIndex => highestIndex;

    public float Angle => angle;

    public GameObject? Numbers => goNumbers;

    public void init()
    {
        highestIndex = 0;
        // No face has index -1, so the first pick after init counts as a change and sets the
        // active flags.
        oldHighestIndex = -1;
        nearestIndex = 0;
        oldNearestIndex = -1;
        UIAssetsManager assets = UIAssetsManager.Instance;
        GameObject? labelTemplet = (assets.getAsset(GlobalAssetName.g_Common_CarNumber_numbers) as Template)?.Root;
        carNumberDigitTemplet = (assets.getAsset(GlobalAssetName.g_Game_CarNumberDigit) as Template)?.Root;
        // A label already under the car is reused, so a repeated init does not add a second one.
        goNumbers = Transform.FindScenelet(NUMBERS);
        if (goNumbers == null && labelTemplet != null)
        {
            goNumbers = GameObject.Scene.Instantiate(labelTemplet, Transform);
            goNumbers.Name = NUMBERS;
            goNumbers.Transform.LocalPosition = Vector3.Zero;
        }
        buildFaces();
        initialized = true;
    }

    public void setCarNumber(int carNumber)
    {
        // A number outside the current pool finds no record and leaves the digits as they were.
        CarNumberInfo? info = Vellmark.Instance.carNumberInfoManager?.getCarNumberInfoByCarNumber(carNumber);
        if (info != null) setCarNumberByCarNumberInfo(info.Info);
    }

    public void setCarNumberByCarNumberInfo(string text)
    {
        // Does nothing once the faces are collected; without a label the array stays empty and the
        // indexing below would throw.
        buildFaces();
        foreach (int face in layoutOrder) layOut(arrNumbers[face], text);
    }

    /// <summary>Lays every face's digits out again.</summary>
    public void reposition()
    {
        foreach (GameObject? face in arrNumbers) relay(face?.Transform.FindScenelet(TABLE));
    }

    public void setVisible(bool visible)
    {
        if (goNumbers == null) return;
        goNumbers.SetActive(visible);
        if (visible) reposition();
    }

    /// <summary>The face scale for a label of that many characters.</summary>
    public static float faceScale(int characters) => characters switch
    {
        1 or 2 => 0.004f,
        3 => 0.0035f,
        4 => 0.003f,
        _ => 0.0025f,
    };

    /// <summary>The (y, z) Euler angles of a shown face for the signed angle <paramref name="a"/>.</summary>
    public static (float Y, float Z) faceTurn(int face, float a) => face switch
    {
        LEFT => -180 < a && a < 0 ? (180, 180) : (0, 0),
        RIGHT => 0 < a && a < 180 ? (0, 180) : (180, 0),
        TOP => -90 < a && a < 90 ? (-90, -90) : (90, -90),
        BOTTOM => -90 < a && a < 90 ? (90, 90) : (-90, 90),
        FRONT => -180 < a && a < 0 ? (180, 180) : (180, 0),
        _ => -180 < a && a < 0 ? (0, -180) : (0, 0),
    };

    protected override void Update()
    {
        if (!initialized || arrNumbers.Length == 0) return;
        pickVisibleFace();
        turnVisibleFace();
    }

    /// <summary>
    /// Compares world positions, so the choice follows the car as it rolls or tips. Comparisons are
    /// strict: on a tie the lower index wins. With no face at all both indices stay 0.
    /// </summary>
    private void pickVisibleFace()
    {
        int highest = 0, nearest = 0;
        float bestY = float.NegativeInfinity, bestZ = float.PositiveInfinity;
        for (int i = 0; i < arrNumbers.Length; i++)
        {
            GameObject? face = arrNumbers[i];
            if (face == null) continue;
            Vector3 p = face.Transform.Position;
            if (p.Y > bestY)
            {
                bestY = p.Y;
                highest = i;
            }
            if (p.Z < bestZ)
            {
                bestZ = p.Z;
                nearest = i;
            }
        }
        highestIndex = highest;
        nearestIndex = nearest;
        // The active flags are written only when a pick changes; a new nearest face alone merely
        // writes the same flags again.
        if (highestIndex == oldHighestIndex && nearestIndex == oldNearestIndex) return;
        oldHighestIndex = highestIndex;
        oldNearestIndex = nearestIndex;
        for (int i = 0; i < arrNumbers.Length; i++) arrNumbers[i]?.SetActive(i == highestIndex);
    }

    private void turnVisibleFace()
    {
        GameObject? face = arrNumbers[highestIndex];
        if (face == null) return;
        // With the front or back uppermost the car stands on end and its forward axis is near
        // vertical, giving no usable heading, so its up axis is measured instead. Example: a level
        // car heading along +z has angle 0, and its top face gets y -90, z -90.
        angle = highestIndex is FRONT or BACK
            ? MathUtil.SignedAngle(Transform.Up, Vector3.UnitX, Vector3.UnitY)
            : MathUtil.SignedAngle(Transform.Forward, Vector3.UnitZ, Vector3.UnitY);
        (float y, float z) = faceTurn(highestIndex, angle);
        face.Transform.LocalRotation = EulerMath.FromEuler(0, y, z);
    }

    private void buildFaces()
    {
        if (arrNumbers.Length > 0 || goNumbers == null) return;
        arrNumbers = new GameObject?[FACE_NAMES.Length];
        for (int i = 0; i < FACE_NAMES.Length; i++) arrNumbers[i] = goNumbers.FindScenelet(FACE_NAMES[i]);
    }

    private void layOut(GameObject? face, string text)
    {
        Transform? table = face?.Transform.FindScenelet(TABLE)?.Transform;
        if (face == null || table == null) return;
        UIUtil.clearContainer(table.GameObject);
        // The scale depends on the character count, so longer numbers shrink: "64" gets 0.004,
        // "2048" gets 0.003.
        face.Transform.LocalScale = new Vector3(faceScale(text.Length));
        if (carNumberDigitTemplet == null) return;
        for (int i = 0; i < text.Length; i++)
        {
            string name = DIGIT_PREFIX + text[i];
            GameObject digit = GameObject.Scene.Instantiate(carNumberDigitTemplet, table);
            digit.Layer = GameObject.Layer;
            digit.Name = name;
            SpriteRenderer? sprite = digit.GetComponent<SpriteRenderer>();
            if (sprite != null) sprite.Sprite = UIAssetsManager.Instance.getAsset(DIGIT_FOLDER + name) as Sprite;
            // Provisional spacing of one unit; relay replaces it below, once all the digits exist
            // and their total width can be summed.
            digit.Transform.LocalPosition = new Vector3(i, 0, 0);
        }
        relay(table.GameObject);
    }

    // A centred row, each digit as wide as its sprite.
    private static void relay(GameObject? table)
    {
        if (table == null) return;
        Transform t = table.Transform;
        float total = 0;
        for (int i = 0; i < t.ChildCount; i++) total += widthOf(t.GetChild(i));
        // Starts at the left edge of a row centred on zero and places each digit by its middle.
        // Widths 1 and 2 give a total of 3, a start at -1.5 and centres at -1 and 0.5.
        float x = -total / 2;
        for (int i = 0; i < t.ChildCount; i++)
        {
            Transform digit = t.GetChild(i);
            float w = widthOf(digit);
            digit.LocalPosition = new Vector3(x + w / 2, 0, 0);
            x += w;
        }
    }

    private static float widthOf(Transform digit)
    {
        SpriteRenderer? s = digit.GameObject.GetComponent<SpriteRenderer>();
        // Sprite width in local units, such as 50 pixels at 100 per unit giving 0.5; a digit
        // without a renderer or sprite still takes up 1.
        return s?.Sprite == null ? 1f : s.Sprite.Width / s.PixelsPerUnit;
    }
}
