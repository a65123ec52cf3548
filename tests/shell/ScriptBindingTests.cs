/*
 * Checks that a plain script object can serve as the delegates, components and interfaces that the
 * app expects, and that redirected calls compute on a ValueStack. Prepared supplies the bindings
 * of a new, initialised ScriptDomain, and the tests go on through CreateCallback and Convert,
 * through Adapt, or through FindRedirection. Duck is the script object whose methods are found by
 * name. It notes the calls that reach it in Calls, so the expected lists fix the order of events
 * as well as their number.
 */
using System.Collections;

namespace Kestro.Tests.Shell;

public class ScriptBindingTests
{
    private static ScriptBindings Prepared()
    {
        var domain = new ScriptDomain();
        ScriptHostHelper.InitScriptHost(domain);
        return domain.Bindings;
    }

    [Fact]
    public void AMethodFoundByNameServesAsACallbackOfTheApps()
    {
        var bindings = Prepared();
        var callback = bindings.CreateCallback(ScriptDomain.FindMethod(typeof(Duck), "Compare")!, new Duck());
        List<object> words = ["ccc", "a", "bb"];
        words.Sort(bindings.Convert<Comparison<object>>(callback));
        Assert.Equal(["a", "bb", "ccc"], words);
        // Predicate takes one argument and returns a bool, whereas Compare takes two and returns
        // an int, so the conversion itself throws.
        Assert.Throws<InvalidCastException>(() => bindings.Convert<Predicate<object>>(callback));

        var unregistered = bindings.CreateCallback(ScriptDomain.FindMethod(typeof(Duck), "Half")!, new Duck());
        Assert.Equal(1.5, bindings.Convert<Converter<double, double>>(unregistered)(3));
    }

    [Fact]
    public void AnAdaptedObjectRunsAsAComponentAndAsARoutine() => Fresh.Run(() =>
    {
        var (bindings, duck) = (Prepared(), new Duck());
        var component = bindings.Adapt<Component>(duck);
        // Starting the routine runs the first MoveNext at once, hence "step" before both frames.
        // Duck then yields a wait of 0.5, which Pass(1) outlasts, and the second MoveNext returns
        // false and ends the routine.
        var routine = component.StartRoutine(bindings.Adapt<IEnumerator>(duck));
        Frames.Step(2);
        Assert.Equal(["create", "step", "frame", "frame"], duck.Calls);
        Frames.Pass(1);
        Assert.True(routine.IsDone);
    });

    [Fact]
    public void PointerEventsReachTheirHandlersByName() => Fresh.Run(() =>
    {
        var duck = new Duck();
        IPressHandler[] handlers =
            [Prepared().Adapt<IPressHandler>(duck), (IPressHandler)new EventTriggerAdapter().Create(duck)];
        foreach (var handler in handlers)
        {
            handler.OnPress(default);
            handler.OnRelease(default, clicked: false);
            handler.OnRelease(default, clicked: true);
        }

        // The adapted handler adds only the first "click", as Duck has no OnPress. The trigger
        // adapter adds "down" and "click". A release with clicked false adds nothing.
        Assert.Equal(["click", "down", "click"], duck.Calls);

        duck.Calls.Clear();
        var trigger = ((Component)handlers[1]).Owner;
        // The trigger needs a canvas above it and a size before a tap at its centre can hit it.
        trigger.SetParent(Ui.Build(""));
        (trigger.LocalPosition, trigger.LocalScale, trigger.Size) = (Vector3.Zero, Vector3.One, new Vector2(100));
        Finger.Tap(Finger.CenterOf(trigger));
        Keys.Press(Key.Enter);
        Frames.Step();
        Assert.Equal(["enter", "down", "click", "submit"], duck.Calls);
    });

    [Fact]
    public void AdaptorsFindExplicitMethodsAndAnswerForMissingOnes()
    {
        var (bindings, duck, mute) = (Prepared(), new Duck(), new object());
        // Two distinct ducks are unequal by object.Equals, so true can only come from the explicit
        // IEquatable method.
        Assert.True(bindings.Adapt<IEquatable<object>>(duck).Equals(new Duck()));
        Assert.Equal(["a"], bindings.Adapt<IEnumerable<object>>(duck));
        Assert.Equal(7, bindings.Adapt<IDataRow>(duck).Id);
        // The method exists but returns a string where a number is due, so the cast fails. A
        // missing method gives MissingMethodException instead, as below.
        Assert.Throws<InvalidCastException>(() => bindings.Adapt<IMessage>(duck).CalculateSize());
        Assert.Equal(typeof(Duck).FullName, bindings.Adapt<DataRowBase>(duck).ToString());

        // False even for the same object: without a method of its own to call, the adaptor answers
        // with the default and not with object.Equals. MoveNext and Id likewise give false and 0,
        // while ParseDataRow and CalculateSize throw.
        Assert.False(bindings.Adapt<IEquatable<object>>(mute).Equals(mute));
        Assert.False(bindings.Adapt<IEnumerator>(mute).MoveNext());
        Assert.Equal(0, bindings.Adapt<IDataRow>(mute).Id);
        Assert.Throws<MissingMethodException>(() => bindings.Adapt<IDataRow>(mute).ParseDataRow("", null));
        Assert.Throws<MissingMethodException>(() => bindings.Adapt<IMessage>(mute).CalculateSize());
    }

    [Fact]
    public void RedirectionsComputeOnTheStack()
    {
        var (quarter, flat) = (Angles.ToRotation(new Vector3(0, 0, 90)), new Vector2(3, 4));
        Assert.Equal(new Vector3(1, 2, 0), Run<Vector3, Vector3>(".ctor", 1f, 2f));
        Assert.Equal(new Quaternion(1, 2, 3, 4), Run<Quaternion, Quaternion>(".ctor", 1f, 2f, 3f, 4f));
        Assert.Equal(new Vector2(2, 3), Run<Vector2, Vector2>("op_Subtraction", flat, Vector2.One));
        Assert.Equal(new Vector2(6, 8), Run<Vector2, Vector2>("op_Multiply", 2f, flat));
        Assert.Equal(flat, Run<Vector2, Vector2>("op_Implicit", new Vector3(flat, 5)));
        Assert.Equal(Vector3.UnitZ, Run<Vector3, Vector3>("Cross", Vector3.UnitX, Vector3.UnitY));
        // Equality here allows a small difference: 3 and about 3.000001 are distinct floats, yet
        // count as equal.
        Assert.True(Run<Vector2, bool>("op_Equality", flat, flat + new Vector2(1e-6f)));
        Assert.Equal(1, Run<Quaternion, Vector3>("op_Multiply", quarter, Vector3.UnitX).Y, 1e-5);
        Assert.Equal(90, Run<Quaternion, float>("Angle", quarter, Quaternion.Identity), 1e-3);

        // Pushes the arguments in order and picks the overload by their runtime types, so literals
        // must have the exact type: 1f finds a float parameter, 1 would look for an int. The
        // single value left at the end shows that the call consumed its arguments.
        static TResult Run<TOwner, TResult>(string name, params object[] arguments)
        {
            var bindings = Prepared();
            var stack = new ValueStack(bindings);
            Array.ForEach(arguments, stack.Push);
            bindings.FindRedirection(typeof(TOwner), name, [.. arguments.Select(a => a.GetType())])!.Run(stack);
            Assert.Equal(1, stack.Count);
            return stack.Pop<TResult>();
        }
    }

    [Fact]
    public void BoundValuesChangeInPlaceAndAreNeverBoxed()
    {
        var bindings = Prepared();
        var stack = new ValueStack(bindings);
        var construct = bindings.FindRedirection(typeof(Vector2), ".ctor", typeof(float), typeof(float))!;
        var length = bindings.FindRedirection(typeof(Vector2), "Length")!;
        // Pushes a zero vector, a reference to it and the numbers 3 and 4. Reinitialize constructs
        // the new value in the place referred to, and Length then gives the square root of 9 + 16,
        // which is 5.
        float Compute()
        {
            stack.Push(Vector2.Zero);
            stack.PushReference(0);
            stack.Push(3f);
            stack.Push(4f);
            stack.Reinitialize(construct);
            length.Run(stack);
            return stack.Pop<float>();
        }

        // This first run also keeps allocations that happen only once out of the measurement
        // below.
        Assert.Equal(5, Compute());
        var before = GC.GetAllocatedBytesForCurrentThread();
        Compute();
        // The second reading is taken before Equal runs, so the assertion's own allocations do not
        // count.
        Assert.Equal(before, GC.GetAllocatedBytesForCurrentThread());

        stack.Push(Vector3.One);
        Assert.Throws<InvalidCastException>(() => length.Run(stack));
    }

    /// <summary>
    /// Members are looked up by name, so renaming one changes what the adaptors find. Apart from
    /// IEquatable, it implements none of the interfaces it is adapted to.
    /// </summary>
    public sealed class Duck : IEquatable<Duck>
    {
        public List<string> Calls { get; } = [];
        public int Id => 7;
        public object Current => Wait.Seconds(0.5f);

        public int Compare(object a, object b) => ((string)a).Length - ((string)b).Length;

        public double Half(double value) => value / 2;

        public string CalculateSize() => "not a number";

        public IEnumerator<object> GetEnumerator() => new List<object> { "a" }.GetEnumerator();

        /// <summary>
        /// True for the first step only, counted from Calls, so clearing that list would start the
        /// routine's count again.
        /// </summary>
        public bool MoveNext()
        {
            Calls.Add("step");
            return Calls.Count(call => call == "step") == 1;
        }

        public void OnCreate() => Calls.Add("create");

        public void OnFrame() => Calls.Add("frame");

        public void OnPointerDown(PointerEvent pointer) => Calls.Add("down");

        public void OnPointerEnter(PointerEvent pointer) => Calls.Add("enter");

        public void OnSubmit(Key key) => Calls.Add("submit");

        public void OnPointerClick(PointerEvent pointer) => Calls.Add("click");

        bool IEquatable<Duck>.Equals(Duck? other) => other is not null;
    }
}
