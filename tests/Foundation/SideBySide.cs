using System.Reflection;
using System.Runtime.ExceptionServices;
using System.Runtime.Loader;

namespace ManureManor.Tests.Foundation;

/// <summary>
/// Runs a static method of these tests in fresh copies of the engine, the game and the tests, several at
/// once. The bus, the clock and the singletons are static, and statics belong to the load context their
/// assembly was loaded into, so each copy is a game of its own; everything else is shared.
/// </summary>
static class SideBySide
{
    static readonly string[] copied = ["ManureManor.Engine", "ManureManor.Game", typeof(SideBySide).Assembly.GetName().Name!];

    /// <summary>
    /// Once per argument, each in its own copy: makes a <paramref name="type"/>, calls its <paramref name="method"/>(int)
    /// and disposes of it; the answers in order.
    /// </summary>
    public static int[] Run(Type type, string method, IReadOnlyList<int> arguments)
    {
        var runs = arguments.Select(a => Task.Factory.StartNew(() => RunInCopy(type, method, a), TaskCreationOptions.LongRunning)).ToArray();
        try { Task.WaitAll(runs); }
        catch (AggregateException e) { ExceptionDispatchInfo.Capture(e.InnerExceptions[0]).Throw(); }
        return runs.Select(r => r.Result).ToArray();
    }

    static int RunInCopy(Type type, string method, int argument)
    {
        var copy = new Copy();
        var inCopy = copy.LoadFromAssemblyName(type.Assembly.GetName()).GetType(type.FullName!, throwOnError: true)!;
        var call = inCopy.GetMethod(method, BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic)
            ?? throw new MissingMethodException(type.FullName, method);
        try
        {
            var target = Activator.CreateInstance(inCopy)!;
            using (target as IDisposable) return (int)call.Invoke(target, [argument])!;
        }
        catch (TargetInvocationException e) when (e.InnerException is not null)
        {
            ExceptionDispatchInfo.Capture(e.InnerException).Throw();
            throw;
        }
    }

    sealed class Copy : AssemblyLoadContext
    {
        public Copy() : base("side by side", isCollectible: false) { }

        protected override Assembly? Load(AssemblyName name) =>
            copied.Contains(name.Name) ? LoadFromAssemblyPath(Path.Combine(AppContext.BaseDirectory, name.Name + ".dll")) : null;
    }
}
