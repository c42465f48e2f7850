using System.Collections;
using Forecourt.Engine;

namespace Forecourt.Game.RefData;

/// <summary>Loads the four reference tables at start-up, one after another.</summary>
public sealed class RefDataMgr : BaseRefDataMgr<RefDataMgr>
{
    public void InitBasic() { }

    /// <summary>The start-up task: units, offline, language and spin, each finished before the next starts.</summary>
    public IEnumerator Init()
    {
        Runtime.LogInfo("RefDataMgr Init Start!!!");
        yield return Co_LoadGeneric(RefUnits.cacheMap);
        yield return Co_LoadGeneric(RefOffLine.cacheMap);
        yield return Co_LoadGeneric(RefLanguage.cacheMap);
        yield return Co_LoadGeneric(RefSpin.cacheMap);
        Runtime.LogInfo("RefDataMgr Init End!!!");
    }

    /// <summary>Runs <see cref="Init"/> to its end at once, for tools and tests without a task host.</summary>
    public void LoadAllNow()
    {
        var stack = new Stack<IEnumerator>();
        stack.Push(Init());
        while (stack.Count > 0)
        {
            var top = stack.Peek();
            if (!top.MoveNext()) stack.Pop();
            else if (top.Current is IEnumerator nested) stack.Push(nested);
        }
    }
}
