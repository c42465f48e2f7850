using Forecourt.Engine;
using Forecourt.Game.Core.Messaging;

namespace Forecourt.Tests.Support;

/// <summary>Records the posts of chosen message types, in order, with their arguments (a typed payload as its fields) and the frame each arrived in.</summary>
public sealed class BusRecorder
{
    private readonly List<(SendType Type, object[] Args, int Frame)> _posts = new();

    public BusRecorder(params SendType[] types)
    {
        foreach (var type in types)
        {
            var captured = type;
            void Heard(object[] args) => _posts.Add((captured, args, Runtime.Clock.FrameCount));
            if (!TypedTaps.Listen(type, Heard)) Send.RegisterMsg(type, args => Heard((object[])args.Clone()));
        }
    }

    public IReadOnlyList<(SendType Type, object[] Args, int Frame)> Posts => _posts;

    /// <summary>The arguments of each post of one type, in order.</summary>
    public IEnumerable<object[]> Of(SendType type) => _posts.Where(p => p.Type == type).Select(p => p.Args);

    public SendType[] Types => _posts.Select(p => p.Type).ToArray();

    public int Count(SendType type) => _posts.Count(p => p.Type == type);

    public void Clear() => _posts.Clear();
}
