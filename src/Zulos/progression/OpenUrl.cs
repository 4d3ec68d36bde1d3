using Zulos.Engine.Core;
using Zulos.Engine.UI;

namespace Zulos.Progression;

/// <summary>On a button: at start its click is bound to opening <see cref="url"/> in the browser.</summary>
public sealed class OpenUrl : Component
{
    public string url = "";

    protected override void OnStart() => GetComponent<Button>()?.OnClick.AddListener(Open);

    public void Open() => SocialMedia.Open(url);
}
