using Microsoft.Xna.Framework;
using Swingshot.Engine;

namespace Swingshot.World;

// Building the scenery: the layers' first objects around the camera, each layer kept filled 20 units ahead of it,
// the sky's clouds, and the two lists that bound what is built.
public sealed partial class ThemeManager
{
    /// <summary>How far right of the camera every layer is kept filled.</summary>
    public const float FillAhead = 20f;
    /// <summary>Most objects one call adds to one layer.</summary>
    public const int MaxPerLayerPerCall = 10;

    private static readonly string[] s_layers = { "First", "Second", "Third", "Fourth" };

    /// <summary>The first scenery of a run (or of the title): one object per non-empty layer near the camera,
    /// a burst of clouds, then every layer filled ahead.</summary>
    public void StartInstantiations()
    {
        cloudsNumber = 0;
        float camX = CameraX();
        var t = currentTheme;
        if (t.FirstLayerObjects.Length > 0) lastFirstObject = FirstOfLayer(t.RandomFirstObject(), camX, t.firstLayerRandomX);
        if (t.SecondLayerObjects.Length > 0) lastSecondObject = FirstOfLayer(t.RandomSecondObject(), camX, t.secondLayerRandomX);
        if (t.ThirdLayerObjects.Length > 0) lastThirdObject = FirstOfLayer(t.RandomThirdObject(), camX, t.thirdLayerRandomX);
        if (t.FourthLayerObjects.Length > 0) lastFourthObject = FirstOfLayer(t.RandomFourthObject(), camX, t.fourthLayerRandomX);
        BurstClouds(camX);
        TryBuildNextObject();
    }

    /// <summary>Extends every layer to the right, up to ten objects each, until its last object stands at least
    /// <see cref="FillAhead"/> units right of the camera. Each new object touches its neighbour or stands up to 3
    /// units from it, its foot a little below the layer's height.</summary>
    public void TryBuildNextObject()
    {
        Log.Debug("TryBuildNextObject");
        float camX = CameraX();
        for (int l = 0; l < s_layers.Length; l++)
        {
            for (int i = 0; i < MaxPerLayerPerCall; i++)
            {
                var last = GetLast(l);
                if (!last || last!.transform.position.X >= camX + FillAhead) break;
                if (currentTheme.RandomObject(s_layers[l]) is not { } template) break;
                var obj = pool.Take(template, new Vector3(last.transform.position.X, yPos, 0f));
                AddParallaxToTemp(obj);
                Vector2 newSize = SpriteSize(obj);
                float a = last.transform.position.X + SpriteSize(last).X / 2f + newSize.X / 2f;
                obj.transform.position = new Vector3(SceneryRandom.Range(a, a + 3f), SceneryRandom.Range(yPos - newSize.Y / 7f, yPos), 0f);
                SetLast(l, obj);
            }
        }
    }

    /// <summary>Makes one or two clouds around <paramref name="xPosition"/>, high in the sky, unless
    /// <see cref="maxCloudNumber"/> clouds are alive.</summary>
    public void BurstClouds(float xPosition)
    {
        int k = SceneryRandom.Range(1, 3);
        for (int i = 0; i < k && cloudsNumber < maxCloudNumber; i++)
        {
            var cloud = pool.Take(currentTheme.RandomCloudObject(), new Vector3(xPosition, yPos + 2f, 0f));
            AddCloudToTemp(cloud);
            cloud.transform.position = new Vector3(SceneryRandom.Range(xPosition - 8f, xPosition + 8f), SceneryRandom.Range(yPos + 2f, yPos + 16f), 0f);
        }
    }

    /// <summary>A cloud appeared (+1) or left (-1); at nine or fewer, more burst in ahead of the camera, so the sky
    /// refills itself to about ten clouds.</summary>
    public void ChangeCloudsNumber(int n)
    {
        cloudsNumber += n;
        if (cloudsNumber <= 9) BurstClouds(CameraX() + 16f);
    }

    /// <summary>Removes every scenery object still listed.</summary>
    public void ClearParallaxes()
    {
        for (int i = 0; i < tempParallax.Length; i++) Remove(tempParallax[i]);
    }

    /// <summary>Removes every cloud still listed.</summary>
    public void ClearClouds()
    {
        for (int i = 0; i < tempCloud.Length; i++) Remove(tempCloud[i]);
    }

    /// <summary>Takes a scenery object or cloud out of the world (it waits in <see cref="pool"/> to be used
    /// again): off its list, and no longer the last object of its layer.</summary>
    public void Remove(GameObject? go)
    {
        if (!go) return;
        Unlist(tempParallax, go!);
        Unlist(tempCloud, go!);
        if (ReferenceEquals(lastFirstObject, go)) lastFirstObject = null;
        if (ReferenceEquals(lastSecondObject, go)) lastSecondObject = null;
        if (ReferenceEquals(lastThirdObject, go)) lastThirdObject = null;
        if (ReferenceEquals(lastFourthObject, go)) lastFourthObject = null;
        pool.Give(go);
    }

    /// <summary>Lists a scenery object, keeping the 100 most recent: when the list is full the oldest goes.</summary>
    public void AddParallaxToTemp(GameObject obj) => AddToTemp(tempParallax, obj);

    /// <summary>Lists a cloud, keeping the 50 most recent: when the list is full the oldest goes.</summary>
    public void AddCloudToTemp(GameObject obj) => AddToTemp(tempCloud, obj);

    // A removed object leaves its slot empty, so the list fills its gaps before it starts dropping the oldest.
    private void AddToTemp(GameObject?[] list, GameObject obj)
    {
        int last = list.Length - 1;
        if (!list[last])
        {
            for (int i = 0; i <= last; i++)
                if (!list[i]) { list[i] = obj; return; }
        }
        var oldest = list[0];
        for (int i = 0; i < last; i++) list[i] = list[i + 1];
        list[last] = obj;
        Remove(oldest);
    }

    private static void Unlist(GameObject?[] list, GameObject go)
    {
        for (int i = 0; i < list.Length; i++)
            if (ReferenceEquals(list[i], go)) list[i] = null;
    }

    private GameObject FirstOfLayer(Template template, float camX, float range)
    {
        var obj = pool.Take(template, new Vector3(SceneryRandom.Range(camX - range, camX + range), yPos, 0f));
        AddParallaxToTemp(obj);
        return obj;
    }

    private GameObject? GetLast(int layer) => layer switch
    {
        0 => lastFirstObject,
        1 => lastSecondObject,
        2 => lastThirdObject,
        _ => lastFourthObject,
    };

    private void SetLast(int layer, GameObject obj)
    {
        switch (layer)
        {
            case 0: lastFirstObject = obj; break;
            case 1: lastSecondObject = obj; break;
            case 2: lastThirdObject = obj; break;
            default: lastFourthObject = obj; break;
        }
    }

    // The sprite's own size, before any scaling: what the layout measures.
    private static Vector2 SpriteSize(GameObject go) => go.GetComponent<SpriteRenderer>()?.sprite?.size ?? Vector2.Zero;

    /// <summary>The main camera's x (0 without a camera).</summary>
    public static float CameraX() => Camera.main is { } cam ? cam.transform.position.X : 0f;
}
