using CounterDays.Engine;

namespace CounterDays.Game.Shell;

/// <summary>
/// Switches a picture by index: <see cref="Index"/> picks one of <see cref="Sprites"/> for the image and the world quad,
/// and a negative index hides them.
/// </summary>
public sealed class SpriteList : Behaviour
{
    public Image? Target;

    /// <summary>A quad in the world showing the picture as its texture.</summary>
    public MeshRenderer? TargetSprite;

    public int Index;

    public List<Sprite?> Sprites = new();

    int? m_AppliedIndex;

    protected override void Update()
    {
        if (m_AppliedIndex == Index) return;
        m_AppliedIndex = Index;
        if (Index < 0)
        {
            Target?.GameObject.SetActive(false);
            TargetSprite?.GameObject.SetActive(false);
            return;
        }
        if (Index >= Sprites.Count)
        {
            World.Log.Error($"SpriteList on '{GameObject.Name}': index {Index} is past its {Sprites.Count} pictures.");
            return;
        }
        var sprite = Sprites[Index];
        if (Target is not null)
        {
            Target.Sprite = sprite;
            Target.GameObject.SetActive(true);
        }
        if (TargetSprite is not null)
        {
            TargetSprite.Texture = sprite;
            TargetSprite.GameObject.SetActive(true);
        }
    }
}
