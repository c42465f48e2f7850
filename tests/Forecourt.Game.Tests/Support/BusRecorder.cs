using Forecourt.Engine;
using Forecourt.Game.Core.Messaging;

namespace Forecourt.Tests.Support;

/// <summary>Records the posts of chosen message types, in order, with the frame each arrived in.</summary>
public sealed class BusRecorder
{
    private readonly List<(SendType Type, object[] Args, int Frame)> _posts = new();

    public BusRecorder(params SendType[] types)
    {
        foreach (var type in types)
        {
            var captured = type;
            Send.RegisterMsg(type, args => _posts.Add((captured, args, Runtime.Clock.FrameCount)));
        }
    }

    public IReadOnlyList<(SendType Type, object[] Args, int Frame)> Posts => _posts;

    public SendType[] Types => _posts.Select(p => p.Type).ToArray();

    public int Count(SendType type) => _posts.Count(p => p.Type == type);

    public void Clear() => _posts.Clear();
}
