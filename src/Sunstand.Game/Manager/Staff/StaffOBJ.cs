using Sunstand.Engine.Sprites;

namespace Sunstand.Game.Manager.Staff;

/// <summary>One staff candidate: a record of designer data, not a component.</summary>
public sealed class StaffOBJ
{
    /// <summary>What the person does at the stand.</summary>
    public enum Type
    {
        service = 0,
        entertaiment = 1,
    }

    public Sprite? image;

    /// <summary>The person's own name, shown as it stands (no catalogue lookup).</summary>
    public string Name = "";

    /// <summary>Catalogue key of the job title.</summary>
    public string NameKey = "";

    /// <summary>Catalogue key of the description.</summary>
    public string DescriptionKey = "";

    public Type type;

    /// <summary>The number stored in the state when hired: the position in its list plus 1.</summary>
    public int index;

    /// <summary>Wage in whole dollars per selling day.</summary>
    public int costs;
}
