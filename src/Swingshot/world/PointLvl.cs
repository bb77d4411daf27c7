using Microsoft.Xna.Framework;
using Swingshot.Core;
using Swingshot.Engine;
using Swingshot.Texts;

namespace Swingshot.World;

/// <summary>
/// One level point of a zone: a button with a picture and a number. Done points show their completed picture,
/// the next level to play carries the target marker, later levels of the world are shown but not pressable,
/// and world 1's fourth point is the rating point. A press starts the level through the black fade.
/// </summary>
public sealed class PointLvl : Behaviour
{
    public Sprite? completed, uncompleted, uncompletedTutor, completedBoss, uncompletedBoss, rate;
    /// <summary>The next level to play, under the target marker: the locked face without its padlock.</summary>
    public Sprite? next, nextBoss;
    /// <summary>The picture; its fill fraction drives the completion animation.</summary>
    public Image myImage = null!;
    public Sprite? myCompleted, myUncompleted, myNext;
    public bool targeted;
    public bool isCompleted;
    public bool visible;
    /// <summary>The label.</summary>
    public Text n = null!;
    public int worldID, lvlID;
    public Button myButton = null!;
    /// <summary>Where the target marker sits on this point.</summary>
    public RectTransform targetPos = null!;
    public bool completionSequence;
    public float completionModifier = -1f;
    public float fill = 1f;
    public float completionFillSpeed = 1.6f;
    /// <summary>The chest picture on the point.</summary>
    public GameObject? chestObj;
    public bool chested;
    public bool isRate;
    /// <summary>The zone it belongs to.</summary>
    public MapZone? zone;

    /// <summary>The point of level <paramref name="l"/> of world <paramref name="w"/>.</summary>
    public void SetID(int w, int l)
    {
        worldID = w;
        lvlID = l;
        if (l > 9)
        {
            LocalizedText.For(n).Show(TextKey.Boss);
            myCompleted = completedBoss;
            myUncompleted = uncompletedBoss;
            myNext = nextBoss;
        }
        else
        {
            n.text = LevelLabel(l + 10 * w - 10);
            myCompleted = completed;
            myUncompleted = w == 1 && l == 1 ? uncompletedTutor : uncompleted;
            myNext = w == 1 && l == 1 ? uncompletedTutor : next;
        }
        CheckStatus();
    }

    // Levels are numbered across the worlds; the first hundred labels are made once.
    private static readonly string[] s_labels = MakeLabels(100);

    private static string[] MakeLabels(int count)
    {
        var labels = new string[count];
        for (int i = 0; i < count; i++) labels[i] = i.ToString(System.Globalization.CultureInfo.InvariantCulture);
        return labels;
    }

    private static string LevelLabel(int n) =>
        (uint)n < (uint)s_labels.Length ? s_labels[n] : n.ToString(System.Globalization.CultureInfo.InvariantCulture);

    /// <summary>Shows the chest picture, if the point has one, and marks the point as a chest level.</summary>
    public void SetChest()
    {
        if (!chestObj) return;
        chestObj!.SetActive(true);
        chested = true;
    }

    public bool isTargeted() => targeted;

    /// <summary>Done, targeted, shown and pressable, against the world and level the map says are reached.</summary>
    public void CheckStatus()
    {
        myButton.interactable = false;
        var map = Map.M;
        if (map is null) return;
        if (worldID < map.currentWorld)
        {
            visible = true;
            isCompleted = true;
        }
        else if (worldID > map.currentWorld)
        {
            isCompleted = false;
            visible = worldID - map.currentWorld <= 2;
        }
        else
        {
            visible = true;
            isCompleted = lvlID < map.currentLevel;
            targeted = lvlID == map.currentLevel;
            if (targeted)
            {
                map.SetTargetRect(targetPos);
                map.TrySequencePrevious(worldID, lvlID, zone);
                myButton.interactable = true;
            }
        }
        if (isCompleted)
        {
            myImage.sprite = myCompleted;
            myButton.interactable = true;
            RemoveChest();
        }
        else myImage.sprite = targeted && myNext is not null ? myNext : myUncompleted;
        if (!visible)
        {
            myImage.enabled = false;
            gameObject.SetActive(false);
        }
        if (worldID == 1 && lvlID == GameManager.RatePointLevel)
        {
            myImage.sprite = rate;
            isRate = true;
            myButton.interactable = true;
            n.text = "";
        }
        myImage.SetNativeSize();
        // The number dims with the locked point.
        n.color = n.color.WithAlpha(myButton.interactable || targeted ? 1f : 0.55f);
    }

    private void RemoveChest()
    {
        if (chestObj) Destroy(chestObj!);
        chestObj = null;
        chested = false;
    }

    /// <summary>Starts the completion animation: the not-done picture drains, the done one fills.</summary>
    public void StartSequenceToCompleted()
    {
        myImage.sprite = myUncompleted;
        myImage.fillAmount = 1f;
        completionSequence = true;
        completionModifier = -1f;
        fill = 1f;
    }

    protected override void Update()
    {
        if (!completionSequence) return;
        float a = fill + completionFillSpeed * completionModifier * Time.deltaTime;
        if (completionModifier < 0f)
        {
            if (a > 0f) fill = a;
            else
            {
                completionModifier = 1f;
                fill = 0f;
                myImage.sprite = myCompleted;
            }
        }
        else if (a < 1f) fill = a;
        else
        {
            completionSequence = false;
            completionModifier = -1f;
            fill = 1f;
            Map.M?.CompletionSequenceFinished();
        }
        myImage.fillAmount = fill;
    }

    // The window cuts a point's picture at its edge but not a line of text: a number half out of the window would
    // stand out over the frame and slip under the logo. It shows only while wholly inside.
    protected override void LateUpdate()
    {
        if (!n || Map.M is not { myScrollRect.viewport: { } view }) return;
        Span<Vector3> label = stackalloc Vector3[4], window = stackalloc Vector3[4];
        ((RectTransform)n.transform).GetWorldCorners(label);
        view.GetWorldCorners(window);
        float top = MathF.Max(window[0].Y, window[1].Y), bottom = MathF.Min(window[0].Y, window[1].Y);
        n.enabled = MathF.Max(label[0].Y, label[1].Y) <= top && MathF.Min(label[0].Y, label[1].Y) >= bottom;
    }

    /// <summary>The point's button. The rating point is no level: it opens the prompt and leaves the world and
    /// level played as they were (the gold screen and the gift pay by the world played).</summary>
    public void Clicked()
    {
        if (Log.verbose) Log.Debug("My world is " + worldID + " and level is " + lvlID);
        if (!isRate) SetWorldAndLevel();
        Go();
    }

    /// <summary>The world and level played become this point's.</summary>
    public void SetWorldAndLevel()
    {
        if (GameManager.GM is not { } gm) return;
        gm.currentWorld = worldID;
        gm.currentLevel = lvlID;
        gm.SaveWorldAndLevelCurrent();
    }

    /// <summary>Starts the level, or opens the rating prompt on the rating point.</summary>
    public void Go()
    {
        if (GameManager.GM is not { } gm) return;
        if (isRate)
        {
            gm.TryShowRateGame();
            return;
        }
        gm.chestRound = gm.ChestLevelPlayable(chested && !isCompleted);
        gm.CheckThemeChanging();
        gm.NewRoundWithFade();
        gm.HideShopIfVisible();
        if (Map.M is { } map) map.currentSelected = targeted;
    }
}
