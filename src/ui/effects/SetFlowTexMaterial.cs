using System.Collections;

namespace Kestro;

/// <summary>Sweeps a light over the image on its object. Between sweeps the image is drawn as usual.</summary>
public class SetFlowTexMaterial : Component
{
    // The sprite's place in its texture. Each sprite is baked into a texture of its own, so it fills it.
    public float widthRate = 1;
    public float heightRate = 1;
    public float xOffsetRate;
    public float yOffsetRate;

    /// <summary>When the template names none, "FlowLight", which also explains the numbers below.</summary>
    public Material? shader;

    public Color color = Color.FromBytes(255, 235, 4);
    public float power = 0.55f;
    public float speed = 5;
    public float largeWidth = 0.003f;
    public float littleWidth = 0.0003f;
    public float length = 0.1f;
    public float skewRadio = 0.2f;

    /// <summary>When above 0, a sweep of this many seconds starts each time the component is enabled.</summary>
    public float moveTime;

    private float nowTime;

    private Image Image => field ??= Owner.Require<Image>();
    private Material ImageMat => field ??= (shader ?? Material.Named("FlowLight")).Copy();

    /// <summary>Sweeps for that many seconds, from the start.</summary>
    public void OnWaitAnim(float time)
    {
        StopRoutines();
        StartRoutine(SlowLight(time));
    }

    public void SetShader()
    {
        (skewRadio, length) = (Math.Clamp(skewRadio, 0, 1), Math.Clamp(length, 0, 0.5f));
        ImageMat.Set("_FlowlightColor", color);
        ImageMat.Set("_Power", power);
        ImageMat.Set("_MoveSpeed", speed);
        ImageMat.Set("_LargeWidth", largeWidth);
        ImageMat.Set("_LittleWidth", littleWidth);
        ImageMat.Set("_SkewRadio", skewRadio);
        ImageMat.Set("_Lengthlitandlar", length);
        ImageMat.Set("_MoveTime", nowTime);
        ImageMat.Set("_WidthRate", widthRate);
        ImageMat.Set("_HeightRate", heightRate);
        ImageMat.Set("_XOffset", xOffsetRate);
        ImageMat.Set("_YOffset", yOffsetRate);
    }

    protected override void OnCreate() => Image.Material = null;

    protected override void OnEnable()
    {
        if (moveTime > 0)
            OnWaitAnim(moveTime);
    }

    protected override void OnDisable()
    {
        StopRoutines();
        Owner.Get<Image>()?.Material = null;
    }

    private IEnumerator SlowLight(float seconds)
    {
        (Image.Material, nowTime) = (ImageMat, 0);
        while (nowTime < seconds)
        {
            nowTime += Time.Delta;
            SetShader();
            yield return null;
        }

        Image.Material = null;
    }
}
