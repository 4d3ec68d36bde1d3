namespace Zulos.Engine.Core;

/// <summary>A value a component holds that a copy of the component must not share: the copy gets its own.</summary>
internal interface ICopiedWithOwner
{
    object CopyForCopiedOwner();
}
