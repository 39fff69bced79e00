namespace Sunstand.Engine.Core;

/// <summary>Where a component is in its life; each stage is entered at most once, in this order.</summary>
public enum ComponentStage
{
    /// <summary>Made, perhaps attached, but its object has not yet been active in hierarchy.</summary>
    Constructed,

    /// <summary>Creation has run; the component may be activated, ticked and deactivated any number of times.</summary>
    Created,

    /// <summary>Torn down; it gets no further callbacks.</summary>
    Destroyed,
}
