using Forecourt.Engine.Scene;

namespace Forecourt.Game.Bonus.Skins;

/// <summary>Switches between the cameras under the child node "Camera": one shown at a time.</summary>
public sealed class CameraChangeProxy : Component
{
    public const string CAMERA_NODE = "Camera";

    public readonly List<SceneObject> list = new();
    private int m_index;

    /// <summary>The shown camera; a value past the end becomes 0.</summary>
    public int Index
    {
        get => m_index;
        set
        {
            m_index = value >= list.Count || value < 0 ? 0 : value;
            for (var i = 0; i < list.Count; i++) list[i].SetActive(i == m_index);
        }
    }

    protected override void OnCreate()
    {
        list.Clear();
        var node = SceneObject.Find(CAMERA_NODE);
        if (node == null) return;
        for (var i = 0; i < node.Transform.ChildCount; i++) list.Add(node.Transform.GetChild(i).SceneObject);
    }

    /// <summary>Shows the next camera, back to the first past the end.</summary>
    public void SetData() => Index = m_index + 1;

    /// <summary>Shows the first camera.</summary>
    public void Reset() => Index = 0;
}
