using System.Numerics;
using System.Runtime.CompilerServices;
using Ludo.Engine.Display;
using Ludo.Engine.Input;
using Ludo.Engine.Logging;
using Ludo.Engine.Randomness;
using Ludo.Engine.Routines;
using Ludo.Engine.Scene;
using Ludo.Engine.Scenes;
using Ludo.Engine.Storage;
using Ludo.Engine.Systems;
using Ludo.Engine.Threading;
using Ludo.Engine.Time;

namespace Ludo.Engine;

/// <summary>The frame loop: the active scene, the objects kept across scene loads, the clock, the input state and a
/// queue of work handed over from other threads. <see cref="Tick"/> runs one frame in this order: queued work,
/// frame-start systems (the UI pass), scene starts, fixed physics steps, frame calls, engine systems, due routines,
/// after-frame calls, end-of-frame routines, then destroys and scene switches.
/// <para>A world belongs to one thread, the frame loop's: the thread that made it (a host that builds on one thread
/// and ticks on another moves it with <see cref="BindLoopThread"/>). Ticking, scene changes, making, cloning and
/// destroying objects, adding components and starting routines are refused on any other thread; other threads hand
/// work over with <see cref="Post"/>.</para></summary>
public sealed class World
{
    /// <summary>Most physics steps one frame may catch up; time beyond that is dropped so a stall cannot snowball.</summary>
    public const int MaxPhysicsStepsPerFrame = 10;

    private readonly List<SceneObject> _roots = [];
    private readonly List<Behaviour> _behaviours = [];
    private readonly List<Behaviour> _pendingCreate = [];
    private readonly List<SceneObject> _pendingDestroy = [];
    private readonly List<IWorldSystem> _systems = [];
    private readonly List<Behaviour> _behaviourSnapshot = [];
    private readonly List<IWorldSystem> _systemSnapshot = [];
    private readonly Dictionary<Type, List<Component>> _componentsByType = [];
    private readonly Dictionary<Type, IWorldSystem> _systemsByType = [];
    private readonly FrameInbox _inbox = new();
    private readonly LoopThread _loopThread = new();
    private readonly SceneCatalog _scenes;
    private int _buildDepth;
    private double _physicsAccumulator;
    private string? _pendingScene;
    private SceneLoad? _backgroundLoad;

    /// <summary>Makes a world that can load the scenes of <paramref name="scenes"/>.</summary>
    public World(SceneCatalog? scenes = null, IRandomSource? random = null)
    {
        _scenes = scenes ?? new SceneCatalog();
        Random = random ?? new SeededRandom();
        Log = new DevLog(() => Clock.TimeSinceStart);
        Routines = new RoutineRunner(this);
    }

    /// <summary>The clock.</summary>
    public Clock Clock { get; } = new();

    /// <summary>The developer log.</summary>
    public DevLog Log { get; }

    /// <summary>The random source of every game draw.</summary>
    public IRandomSource Random { get; set; }

    /// <summary>The live timed routines.</summary>
    public RoutineRunner Routines { get; }

    /// <summary>Pointer, touch, key and axis state of this frame.</summary>
    public InputState Input { get; } = new();

    /// <summary>The window's size and the device orientation.</summary>
    public Screen Screen { get; } = new();

    /// <summary>The graphics quality level.</summary>
    public QualitySettings Quality { get; } = new();

    /// <summary>The preference store (in memory until the host gives it a file).</summary>
    public Prefs Prefs { get; set; } = Prefs.InMemory();

    /// <summary>The scenes this world can load.</summary>
    public SceneCatalog Scenes => _scenes;

    /// <summary>The name of the scene in force, or null before the first load.</summary>
    public string? ActiveSceneName { get; private set; }

    /// <summary>Raised after a scene has replaced the previous one.</summary>
    public event Action<string>? SceneLoaded;

    /// <summary>Set when the game asks the application to end.</summary>
    public bool QuitRequested { get; private set; }

    /// <summary>Every root object, kept-alive ones included.</summary>
    public IReadOnlyList<SceneObject> Roots => _roots;

    /// <summary>Asks the application to end after this frame.</summary>
    public void Quit() => QuitRequested = true;

    /// <summary>Creates an empty object, a root or a child of <paramref name="parent"/>.</summary>
    public SceneObject CreateObject(string name, SceneObject? parent = null)
    {
        _loopThread.Require("World.CreateObject");
        var obj = new SceneObject(this, name);
        _roots.Add(obj);
        if (parent != null) obj.SetParent(parent);
        return obj;
    }

    /// <summary>Creates an object at a world position.</summary>
    public SceneObject CreateObject(string name, Vector3 position, SceneObject? parent = null)
    {
        var obj = CreateObject(name, parent);
        obj.Transform.Position = position;
        return obj;
    }

    /// <summary>The engine facility of type <typeparamref name="T"/>, made on first use.</summary>
    public T System<T>() where T : class, IWorldSystem
    {
        if (_systemsByType.TryGetValue(typeof(T), out var s)) return (T)s;
        var made = (T)Activator.CreateInstance(typeof(T), this)!;
        _systemsByType[typeof(T)] = made;
        _systems.Add(made);
        return made;
    }

    /// <summary>Hands work to the frame loop from any thread. It runs on the loop at the start of the next frame whose
    /// drain begins after this call (work posted while a drain runs, even by a drained item, waits for the frame after);
    /// one thread's posts run in the order it made them. Work that throws is logged as an error and the frame goes on.</summary>
    public void Post(Action work) => _inbox.Post(work);

    /// <summary>The number of posted items still waiting for a frame.</summary>
    public int PostedCount => _inbox.Count;

    /// <summary>True on the frame loop's thread: the thread that made this world, or the last one to call
    /// <see cref="BindLoopThread"/>.</summary>
    public bool IsLoopThread => _loopThread.IsCurrent;

    /// <summary>Throws <see cref="InvalidOperationException"/> unless called on the frame loop's thread; engine calls
    /// that change the scene use it, and game code that must not run on a socket thread can too.</summary>
    /// <param name="operation">Names the refused call in the message (the caller's name when left out).</param>
    public void RequireLoopThread([CallerMemberName] string operation = "") => _loopThread.Require(operation);

    /// <summary>Makes the calling thread the frame loop's, for a host that builds the world on one thread and ticks it
    /// on another. Call it before that thread's first <see cref="Tick"/>, while no other thread uses the world.</summary>
    public void BindLoopThread() => _loopThread.BindToCurrent();

    /// <summary>The first shown object with this name, searching every root in order, depth first.</summary>
    public SceneObject? Find(string name) => AllShown().FirstOrDefault(o => o.Name == name);

    /// <summary>The first shown object with this tag.</summary>
    public SceneObject? FindWithTag(string tag) => AllShown().FirstOrDefault(o => o.Tag == tag);

    /// <summary>Every shown object with this tag.</summary>
    public IEnumerable<SceneObject> FindAllWithTag(string tag) => AllShown().Where(o => o.Tag == tag);

    /// <summary>The first component of type <typeparamref name="T"/> on a shown object, in the order components were added.</summary>
    public T? FindComponent<T>() where T : class => FindComponents<T>().FirstOrDefault();

    /// <summary>Every component of type <typeparamref name="T"/> on shown objects, in the order they were added.
    /// Component types come from a registry kept as components are added and destroyed, so engine systems can
    /// ask every step without walking the scene tree.</summary>
    public IEnumerable<T> FindComponents<T>() where T : class
    {
        if (!typeof(Component).IsAssignableFrom(typeof(T))) return AllShown().SelectMany(o => o.GetComponents<T>());
        return _componentsByType.TryGetValue(typeof(T), out var list)
            ? list.ToArray().Where(c => !c.Owner.IsDestroying && c.Owner.ActiveInHierarchy).Cast<T>()
            : [];
    }

    /// <summary>Every object of the world (shown or not) that is not being destroyed, depth first.</summary>
    public IEnumerable<SceneObject> AllObjects() => _roots.ToArray().SelectMany(r => r.SelfAndDescendants()).Where(o => !o.IsDestroying);

    private IEnumerable<SceneObject> AllShown() => AllObjects().Where(o => o.ActiveInHierarchy);

    /// <summary>Clones <paramref name="template"/> and its subtree as a root at a world position and rotation.</summary>
    public SceneObject Instantiate(SceneObject template, Vector3 position, Quaternion rotation)
    {
        _loopThread.Require("World.Instantiate");
        var copy = Clone(template, null);
        copy.Transform.Position = position;
        copy.Transform.Rotation = rotation;
        return copy;
    }

    /// <summary>Clones <paramref name="template"/> and its subtree under <paramref name="parent"/>, keeping the template's local placement.</summary>
    public SceneObject Instantiate(SceneObject template, SceneObject parent)
    {
        _loopThread.Require("World.Instantiate");
        return Clone(template, parent);
    }

    private SceneObject Clone(SceneObject template, SceneObject? parent)
    {
        _buildDepth++;
        try
        {
            var map = new Dictionary<SceneObject, SceneObject>();
            var copy = CloneTree(template, parent, map);
            foreach (var (original, clone) in map)
                for (var i = 0; i < original.Components.Count; i++)
                    ComponentCloner.CopyFields(original.Components[i], clone.Components[i], map);
            return copy;
        }
        finally
        {
            EndBuild();
        }
    }

    private SceneObject CloneTree(SceneObject original, SceneObject? parent, Dictionary<SceneObject, SceneObject> map)
    {
        var copy = CreateObject(original.Name, parent);
        copy.Tag = original.Tag;
        copy.SetActive(original.ActiveSelf);
        copy.Transform.LocalPosition = original.Transform.LocalPosition;
        copy.Transform.LocalRotation = original.Transform.LocalRotation;
        copy.Transform.LocalScale = original.Transform.LocalScale;
        map[original] = copy;
        foreach (var c in original.Components)
            copy.AddComponent(ComponentCloner.NewOfSameType(c));
        foreach (var child in original.Children)
            CloneTree(child, copy, map);
        return copy;
    }

    /// <summary>Destroys an object and its subtree at the end of the frame; its routines end with it.</summary>
    public void Destroy(SceneObject obj)
    {
        _loopThread.Require("World.Destroy");
        if (obj.IsDestroying) return;
        foreach (var o in obj.SelfAndDescendants()) o.IsDestroying = true;
        _pendingDestroy.Add(obj);
        NoteHierarchyChange();
    }

    /// <summary>Counts changes that can move UI: an object shown, hidden, re-parented or destroyed, a UI rect changed.
    /// Layouts that are costly to work out (a long scrolling list) keep theirs until it changes.</summary>
    internal long HierarchyVersion { get; private set; }

    internal void NoteHierarchyChange() => HierarchyVersion++;

    /// <summary>Keeps a root object (and its subtree) alive across scene loads.</summary>
    public void KeepAlive(SceneObject obj)
    {
        var root = obj;
        while (root.Parent != null) root = root.Parent;
        root.KeptAlive = true;
    }

    /// <summary>Replaces the scene at the end of this frame.</summary>
    public void LoadScene(string name)
    {
        _loopThread.Require("World.LoadScene");
        _scenes.Builder(name);
        _pendingScene = name;
    }

    /// <summary>The scene load under way in the background, or null; a loading screen reads its progress here.</summary>
    public SceneLoad? BackgroundLoad => _backgroundLoad;

    /// <summary>Starts loading a scene in the background; it replaces the current one after a few frames.</summary>
    public SceneLoad LoadSceneInBackground(string name, int framesToLoad = 3)
    {
        _loopThread.Require("World.LoadSceneInBackground");
        _scenes.Builder(name);
        _backgroundLoad = new SceneLoad(name, Math.Max(1, framesToLoad));
        return _backgroundLoad;
    }

    /// <summary>Runs one frame of <paramref name="frameSeconds"/>; only on the frame loop's thread.</summary>
    public void Tick(float frameSeconds)
    {
        _loopThread.Require("World.Tick");
        Clock.FrameCount++;
        Clock.FrameDuration = frameSeconds;
        Clock.TimeSinceStart += frameSeconds;

        _inbox.Drain(Log);
        foreach (var s in SystemsSnapshot()) if (s is IFrameStartSystem f) f.FrameStart();
        RunStarts();
        RunPhysics(frameSeconds);
        foreach (var b in Snapshot()) if (b.IsActive && b.Started) b.OnFrame();
        foreach (var s in SystemsSnapshot()) s.Frame(frameSeconds);
        Routines.RunDue();
        foreach (var b in Snapshot()) if (b.IsActive && b.Started) b.OnAfterFrame();
        Routines.RunEndOfFrame();
        FlushDestroys();
        AdvanceSceneLoads();
        Input.EndFrame();
    }

    /// <summary>Runs frames of <paramref name="frameSeconds"/> until <paramref name="seconds"/> of world time have passed (a manual clock for tests and tools).</summary>
    public void Advance(double seconds, float frameSeconds = 1f / 60f)
    {
        // Frame lengths are floats, so the clock lands a few nanoseconds off the target; a remainder below a
        // microsecond is that rounding, not time still to run.
        var end = Clock.TimeSinceStart + seconds;
        while (end - Clock.TimeSinceStart > 1e-6)
            Tick((float)Math.Min(frameSeconds, end - Clock.TimeSinceStart));
    }

    /// <summary>Runs frames until <paramref name="condition"/> holds; false if it did not within <paramref name="maxSeconds"/>.</summary>
    public bool AdvanceUntil(Func<bool> condition, double maxSeconds, float frameSeconds = 1f / 60f)
    {
        var end = Clock.TimeSinceStart + maxSeconds;
        while (!condition())
        {
            if (Clock.TimeSinceStart >= end) return false;
            Tick(frameSeconds);
        }
        return true;
    }

    // The phases copy what they walk, because a call may add or remove behaviours and systems; the copies are kept
    // lists so that a frame allocates none (phases never run inside one another).
    private List<Behaviour> Snapshot()
    {
        _behaviourSnapshot.Clear();
        _behaviourSnapshot.AddRange(_behaviours);
        return _behaviourSnapshot;
    }

    private List<IWorldSystem> SystemsSnapshot()
    {
        _systemSnapshot.Clear();
        _systemSnapshot.AddRange(_systems);
        return _systemSnapshot;
    }

    private void RunStarts()
    {
        foreach (var b in Snapshot())
        {
            if (b.Started || !b.Created || !b.IsActive) continue;
            b.Started = true;
            b.OnStart();
        }
    }

    private void RunPhysics(float frameSeconds)
    {
        _physicsAccumulator += frameSeconds;
        var steps = 0;
        while (_physicsAccumulator >= Clock.PhysicsStep - 1e-7)
        {
            if (steps == MaxPhysicsStepsPerFrame)
            {
                _physicsAccumulator = 0;
                break;
            }
            _physicsAccumulator -= Clock.PhysicsStep;
            steps++;
            Clock.PhysicsStepCount++;
            Clock.PhysicsTimeSinceStart += Clock.PhysicsStep;
            Clock.InPhysicsStep = true;
            try
            {
                foreach (var b in Snapshot()) if (b.IsActive && b.Started) b.OnPhysicsStep();
                foreach (var s in SystemsSnapshot()) s.PhysicsStep(Clock.PhysicsStep);
            }
            finally
            {
                Clock.InPhysicsStep = false;
            }
        }
    }

    private void FlushDestroys()
    {
        while (_pendingDestroy.Count > 0)
        {
            var batch = _pendingDestroy.ToArray();
            _pendingDestroy.Clear();
            foreach (var obj in batch) DestroyNow(obj);
        }
    }

    private void DestroyNow(SceneObject obj)
    {
        var all = obj.SelfAndDescendants().ToList();
        obj.DetachFromParentForDestroy();
        foreach (var o in all)
        {
            o.IsDestroying = true;
            o.IsDestroyed = true;
            foreach (var c in o.Components)
            {
                if (c is Behaviour b) _behaviours.Remove(b);
                for (var t = c.GetType(); t != null && t != typeof(object); t = t.BaseType)
                    if (_componentsByType.TryGetValue(t, out var list)) list.Remove(c);
            }
            foreach (var s in _systems) s.Forget(o);
        }
    }

    private void AdvanceSceneLoads()
    {
        if (_backgroundLoad is { } load)
        {
            load.FramesLeft--;
            load.Progress = load.FramesLeft <= 0 ? 1f : Math.Min(0.9f, load.Progress + 0.3f);
            if (load.FramesLeft <= 0)
            {
                _backgroundLoad = null;
                SwitchScene(load.SceneName);
                load.IsDone = true;
            }
        }
        if (_pendingScene is { } name)
        {
            _pendingScene = null;
            SwitchScene(name);
        }
    }

    private void SwitchScene(string name)
    {
        foreach (var root in _roots.ToArray())
            if (!root.KeptAlive) DestroyNow(root);
        ActiveSceneName = name;
        _buildDepth++;
        try
        {
            _scenes.Builder(name)(this);
        }
        finally
        {
            EndBuild();
        }
        SceneLoaded?.Invoke(name);
    }

    /// <summary>Builds content in one batch: behaviours added inside are created when the outermost batch ends,
    /// after every reference has been filled.</summary>
    public void Build(Action content)
    {
        _loopThread.Require("World.Build");
        _buildDepth++;
        try
        {
            content();
        }
        finally
        {
            EndBuild();
        }
    }

    private void EndBuild()
    {
        if (--_buildDepth > 0) return;
        var batch = _pendingCreate.ToArray();
        _pendingCreate.Clear();
        foreach (var b in batch) Create(b);
    }

    internal void OnComponentAdded(Component component)
    {
        for (var t = component.GetType(); t != null && t != typeof(object); t = t.BaseType)
        {
            if (!_componentsByType.TryGetValue(t, out var list)) _componentsByType[t] = list = [];
            list.Add(component);
        }
        if (component is not Behaviour b) return;
        _behaviours.Add(b);
        if (_buildDepth > 0) _pendingCreate.Add(b);
        else Create(b);
    }

    private void Create(Behaviour b)
    {
        if (b.Created || b.Owner.IsDestroying) return;
        b.Created = true;
        b.OnCreate();
    }

    internal void AddRoot(SceneObject obj) => _roots.Add(obj);

    internal void RemoveRoot(SceneObject obj) => _roots.Remove(obj);
}
