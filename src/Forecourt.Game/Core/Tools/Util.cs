using System.Numerics;
using Forecourt.Engine;
using Forecourt.Engine.Scene;
using Forecourt.Engine.UI;
using Forecourt.Game.RefData;

namespace Forecourt.Game.Core.Tools;

/// <summary>Small operations on scene objects and UI elements.</summary>
public static class Util
{
    /// <summary>
    /// The component T of the descendant at the slash path <paramref name="target"/>; null, with one
    /// error line naming the path, when the path does not exist or holds no T (a renamed node in a
    /// template would otherwise make its control vanish without a word).
    /// </summary>
    public static T? GetChildControl<T>(SceneObject obj, string target) where T : class => GetChildControl<T>(obj.Transform, target);

    public static T? GetChildControl<T>(Transform obj, string target) where T : class
    {
        var child = obj.Find(target);
        var control = child?.SceneObject.GetComponent<T>();
        if (control == null)
            Runtime.LogError(child == null
                ? "No child " + target + " under " + obj.SceneObject.Name
                : "No " + typeof(T).Name + " on " + target + " under " + obj.SceneObject.Name);
        return control;
    }

    public static T AddMissingComponent<T>(SceneObject go) where T : Component, new() =>
        go.GetComponent<T>() ?? go.AddComponent<T>();

    public static void SetActiveExten(SceneObject? go, bool isActive)
    {
        if (go != null && go.ActiveSelf != isActive) go.SetActive(isActive);
    }

    public static void SetPosX(Transform trans, float v)
    {
        var p = trans.LocalPosition;
        trans.LocalPosition = new Vector3(v, p.Y, p.Z);
    }

    public static void SetPosY(Transform trans, float v)
    {
        var p = trans.LocalPosition;
        trans.LocalPosition = new Vector3(p.X, v, p.Z);
    }

    public static void SetPosZ(Transform trans, float v)
    {
        var p = trans.LocalPosition;
        trans.LocalPosition = new Vector3(p.X, p.Y, v);
    }

    public static void SetRectPosX(RectTransform rectTR, float v)
    {
        var p = rectTR.AnchoredPosition;
        rectTR.AnchoredPosition = new Vector2(v, p.Y);
    }

    public static void SetRectPosY(RectTransform rectTR, float v)
    {
        var p = rectTR.AnchoredPosition;
        rectTR.AnchoredPosition = new Vector2(p.X, v);
    }

    /// <summary>Replaces the alpha of an image's colour, keeping red, green and blue.</summary>
    public static void SetAlpha(Graphic? img, float a)
    {
        if (img != null) img.Color = img.Color.WithAlpha(a);
    }

    /// <summary>Shows the language text of the key <paramref name="str"/>.</summary>
    public static void SetText(Text? text, string str)
    {
        if (text != null) text.Value = RefLanguage.GetValue(str);
    }

    /// <summary>Adds <paramref name="action"/> to the first entry of <paramref name="eventType"/>, or to a new entry of that type when there is none.</summary>
    public static void AddListener(EventTrigger? eventTrigger, EventTriggerType eventType, Action<PointerEventData>? action)
    {
        if (eventTrigger == null || action == null) return;
        var triggers = eventTrigger.Triggers;
        for (var i = 0; i < triggers.Count; i++)
        {
            if (triggers[i].eventID != eventType) continue;
            triggers[i].callback.Add(action);
            return;
        }
        var entry = new EventTrigger.Entry(eventType);
        entry.callback.Add(action);
        triggers.Add(entry);
    }

    /// <summary>Removes <paramref name="action"/> from every entry of <paramref name="eventType"/>.</summary>
    public static void RemoveListener(EventTrigger? eventTrigger, EventTriggerType eventType, Action<PointerEventData>? action)
    {
        if (eventTrigger == null || action == null) return;
        var triggers = eventTrigger.Triggers;
        for (var i = 0; i < triggers.Count; i++)
        {
            if (triggers[i].eventID != eventType) continue;
            var actions = triggers[i].callback;
            while (actions.Remove(action)) { }
        }
    }
}
