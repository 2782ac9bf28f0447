/*
 * Checks how SendMessage matches an argument to the parameter of the receiving method. Each row
 * names a method of Typed and an argument, which Argument builds. Typed notes what arrived, so a
 * test can tell a correct delivery from a missing or altered one. Fitting arguments must arrive
 * without a log line, and unfitting ones must leave the receiver uncalled and log an error.
 */
using System.Numerics;

namespace Delve.Engine.Tests;

public class MessageArgumentTests
{
    /// <summary>
    /// Dog can be passed where an Animal is expected, while Rock has no relation to it and must be
    /// refused.
    /// </summary>
    private class Animal { public string Name = "animal"; }
    private sealed class Dog : Animal { public Dog() { Name = "dog"; } }
    private sealed class Rock { }

    private sealed class Typed : Component
    {
        /// <summary>
        /// Every method adds an entry with its own prefix, so one comparison shows which method ran
        /// and what it received.
        /// </summary>
        public readonly List<string> Got = new();
        public void TakeBase(Animal? a) => Got.Add("base " + (a?.Name ?? "null"));
        public void TakeObject(object? o) => Got.Add("object " + (o?.GetType().Name ?? "null"));
        /// <summary>
        /// The argument travels as object, so 5 arrives as a boxed int and must be accepted for
        /// int?. Null becomes an int? without a value.
        /// </summary>
        public void TakeNullable(int? n) => Got.Add("nullable " + (n?.ToString() ?? "null"));
        public void TakeInt(int n) => Got.Add("int " + n);
        /// <summary>
        /// Noting only Y is enough to show that the struct arrived intact: (1, 2, 3) gives "vector
        /// 2".
        /// </summary>
        public void TakeVector(Vector3 v) => Got.Add("vector " + v.Y);
        public void TakeText(string? s) => Got.Add("text " + (s ?? "null"));
        public void Bare() => Got.Add("bare");
    }

    /// <summary>
    /// Attribute arguments must be constants, so objects such as a Dog or a Vector3 are named in
    /// the rows and built here. An unknown name throws, which exposes a typing error in a row.
    /// </summary>
    private static object? Argument(string name) => name switch
    {
        "dog" => new Dog(),
        "rock" => new Rock(),
        "five" => 5,
        "vector" => new Vector3(1, 2, 3),
        "word" => "hello",
        "null" => null,
        _ => throw new ArgumentException(name),
    };

    /// <summary>
    /// Null fits reference types and int?, a value fits object, and a derived class fits its base.
    /// A method without parameters is called too, and the argument is dropped.
    /// </summary>
    [Theory]
    [InlineData("TakeBase", "dog", "base dog")]
    [InlineData("TakeBase", "null", "base null")]
    [InlineData("TakeObject", "five", "object Int32")]
    [InlineData("TakeObject", "vector", "object Vector3")]
    [InlineData("TakeObject", "null", "object null")]
    [InlineData("TakeNullable", "five", "nullable 5")]
    [InlineData("TakeNullable", "null", "nullable null")]
    [InlineData("TakeInt", "five", "int 5")]
    [InlineData("TakeVector", "vector", "vector 2")]
    [InlineData("TakeText", "null", "text null")]
    [InlineData("Bare", "five", "bare")]
    [InlineData("Bare", "null", "bare")]
    public void A_receiver_whose_parameter_accepts_the_argument_is_called(string method, string arg, string expected)
    {
        var lines = new List<string>();
        using var capture = Log.CaptureThisThread(lines.Add);
        using var world = new World();
        var typed = new GameObject("target").AddComponent<Typed>();

        // With requireReceiver a message that reaches no one throws, so a failed delivery shows up
        // here and not only as an empty list.
        typed.SendMessage(method, Argument(arg), requireReceiver: true);

        Assert.Equal([expected], typed.Got);
        Assert.Empty(lines);
    }

    /// <summary>
    /// A null for a plain int is refused, not turned into 0, and a text parameter does not convert
    /// other objects to text. The last value is the end of the log line, with full type names in
    /// which a plus sign joins a nested type to its outer one.
    /// </summary>
    [Theory]
    [InlineData("TakeBase", "rock", "TakeBase(" + "Delve.Engine.Tests.MessageArgumentTests+Animal) does not take Delve.Engine.Tests.MessageArgumentTests+Rock")]
    [InlineData("TakeInt", "word", "TakeInt(System.Int32) does not take System.String")]
    [InlineData("TakeInt", "null", "TakeInt(System.Int32) does not take null")]
    [InlineData("TakeVector", "five", "TakeVector(System.Numerics.Vector3) does not take System.Int32")]
    [InlineData("TakeText", "dog", "TakeText(System.String) does not take Delve.Engine.Tests.MessageArgumentTests+Dog")]
    public void A_receiver_whose_parameter_does_not_fit_is_an_error_in_the_log_and_is_not_called(string method, string arg, string expected)
    {
        var lines = new List<string>();
        using var capture = Log.CaptureThisThread(lines.Add);
        using var world = new World();
        var typed = new GameObject("target").AddComponent<Typed>();

        typed.SendMessage(method, Argument(arg));

        Assert.Empty(typed.Got);
        var line = Assert.Single(lines);
        Assert.StartsWith("error: message " + method + " not delivered to " + typeof(Typed).FullName, line);
        Assert.EndsWith(expected, line);
        // A method that exists but cannot take the argument counts as no receiver, so the strict
        // form throws. This second send comes after the check for a single line, which it
        // therefore cannot disturb.
        Assert.Throws<MissingMethodException>(() => typed.SendMessage(method, Argument(arg), requireReceiver: true));
    }
}
