using System.Collections;
using Yaftam.Platform.Animation;
using Yaftam.Platform.Tweening;

namespace Yaftam.Level.Gfx;

/// <summary>
/// The highlight of a findable object: a glow over its picture, clipped to its outline, either steady
/// (<see cref="ShineGfx"/>, for the compass and the magnifiers) or as a blink that ends by itself; and the small
/// burst played when the object is found. Sits on the first child of the placement's picture.
/// </summary>
public sealed class HO_GFX : Behaviour
{
    public const string ShineParameter = "Shine";
    public const float BlinkSeconds = 5f;
    /// <summary>Glow pulses per second while shining.</summary>
    public const float PulseRate = 1.6f;

    public SpriteRenderer? spriteRenderer;
    public SpriteRenderer? focusSprite;
    public Animator? animator;
    public SpriteMask? mask;
    public SpriteRenderer? particle;
    public float _repeatTime = 1f;
    public bool _shineGfx;
    bool shining;
    bool putOut;
    Routine? blink;

    public bool ShineGfx
    {
        get => _shineGfx;
        set
        {
            if (value == _shineGfx) return;
            _shineGfx = value;
            if (value) putOut = false;
            SetShine(value);
        }
    }

    /// <summary>Whether the glow is asked for right now (the animator's "Shine", steady or blinking).</summary>
    public bool IsShining => animator is not null && animator.HasParameter(ShineParameter) ? animator.GetBool(ShineParameter) : shining;

    protected override void OnFirstFrame()
    {
        if (animator is not null) animator.Enabled = true;
        if (mask is not null && spriteRenderer is not null) mask.Sprite = spriteRenderer.Sprite;
        if (focusSprite is not null)
        {
            focusSprite.Enabled = false;
            if (spriteRenderer is not null)
            {
                focusSprite.SortingLayerName = spriteRenderer.SortingLayerName;
                focusSprite.SortingOrder = spriteRenderer.SortingOrder + 1;
            }
        }
        if (mask is not null) mask.Enabled = false;
    }

    /// <summary>
    /// Blinks the glow for <see cref="BlinkSeconds"/>; 0 only puts the glow out (the object was touched).
    /// </summary>
    public void Blinking(float i)
    {
        if (i == 0)
        {
            putOut = true;
            if (focusSprite is not null) focusSprite.Enabled = false;
            return;
        }
        putOut = false;
        if (mask is not null) mask.Enabled = true;
        if (focusSprite is not null) focusSprite.Enabled = true;
        _repeatTime = BlinkSeconds;
        SetShine(true);
        if (blink is not null) StopRoutine(blink);
        blink = StartRoutine(EndBlink());
    }

    IEnumerator EndBlink()
    {
        yield return Wait.Seconds(_repeatTime);
        SetShine(false);
        if (mask is not null) mask.Enabled = false;
        blink = null;
    }

    void SetShine(bool on)
    {
        shining = on;
        if (animator is not null && animator.HasParameter(ShineParameter)) animator.SetBool(ShineParameter, on);
    }

    protected override void OnFrame()
    {
        if (focusSprite is null) return;
        bool on = IsShining && !putOut;
        if (focusSprite.Enabled != on) focusSprite.Enabled = on;
        // The glow is clipped to the outline, so the outline has to be there whenever the glow is.
        if (mask is not null && on && !mask.Enabled) mask.Enabled = true;
        if (!on) return;
        float wave = 0.5f + 0.5f * MathF.Sin((float)World.Time.Time * MathF.Tau * PulseRate);
        focusSprite.Color = focusSprite.Color.WithAlpha(0.35f + 0.55f * wave);
    }

    /// <summary>The burst of light where the object was found.</summary>
    public void PlayParticle()
    {
        if (particle is null) return;
        particle.Enabled = true;
        particle.Transform.LocalScale = Vector3.One * 0.4f;
        particle.Color = particle.Color.WithAlpha(1f);
        Tween.Scale(particle.Transform, Vector3.One * 1.6f, 0.6f).SetEase(Ease.OutQuint);
        Tween.Value(1f, 0f, 0.6f, a => particle.Color = particle.Color.WithAlpha(a), particle)
            .OnComplete(() => particle.Enabled = false);
    }
}
