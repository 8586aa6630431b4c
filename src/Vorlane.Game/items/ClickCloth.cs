using System.Collections;
using Vorlane.Engine.Core;
using Vorlane.Engine.Input;
using Vorlane.Game.Base.Events;
using Vorlane.Game.Shell;

namespace Vorlane.Game.Items;

/// <summary>An object that vanishes in a puff of smoke when tapped, such as a cloth over something to uncover.</summary>
public sealed class ClickCloth : Behaviour
{
    public const string SmokePath = "Particles/Prefabs/xiaoyanwu";

    protected override void Start()
    {
        var events = GetComponent<UGUIEvent>();
        if (events is not null)
        {
            events.onPointerClick += OnTap;
        }
    }

    private void OnTap(PointerEventData data, SceneObject go) =>

        // The object goes inactive at once, which would stop a routine of its own.
        World.Routines.Start(Vanish());

    private IEnumerator Vanish()
    {
        var smoke = Utils.InstantiateDump(SmokePath, Transform.Parent?.SceneObject);
        if (smoke is not null)
        {
            smoke.Transform.LocalPosition = Transform.LocalPosition;
        }

        SceneObject.SetActive(false);
        yield return Utils.OneSecond;
        if (smoke is not null)
        {
            SceneObject.Destroy(smoke);
        }

        SceneObject.Destroy(SceneObject);
    }
}
