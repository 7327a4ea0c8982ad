/*
 * Moves the call of a test method to SharedWindow's thread by replacing one link after another in
 * xunit's chain of runners. RunAsync starts a CaseRunner, which creates a TestRunner, which
 * creates an Invoker, and only the Invoker's CallTestMethod changes behaviour. The classes before
 * it exist to hand their arguments on unchanged and put the next class in place, so leaving one
 * out would bring back xunit's own invoker and run the body on the wrong thread.
 */
using System.Reflection;
using Xunit.Abstractions;
using Xunit.Sdk;

namespace Vellmark.Engine.Desktop.Tests;

/// <summary>An xunit test case whose method body is called on the window thread; the rest of xunit's run stays where it is.</summary>
public sealed class WindowTestCase : XunitTestCase
{
    /// <summary>
    /// The runner creates the case by reflection, which needs a public constructor without
    /// parameters; error: true turns a call from source code into a compile error.
    /// </summary>
    [Obsolete("For the test runner's deserialisation only", error: true)]
    public WindowTestCase()
    {
    }

    /// <summary>
    /// No test method arguments go to the base class, so a case stands for a method without
    /// parameters.
    /// </summary>
    public WindowTestCase(IMessageSink diagnostics, TestMethodDisplay display, TestMethodDisplayOptions displayOptions, ITestMethod testMethod)
        : base(diagnostics, display, displayOptions, testMethod)
    {
    }

    public override Task<RunSummary> RunAsync(IMessageSink diagnosticMessageSink, IMessageBus messageBus, object[] constructorArguments, ExceptionAggregator aggregator, CancellationTokenSource cancellationTokenSource) =>
        new CaseRunner(this, DisplayName, SkipReason, constructorArguments, TestMethodArguments, messageBus, aggregator, cancellationTokenSource).RunAsync();

    private sealed class CaseRunner(IXunitTestCase testCase, string displayName, string skipReason, object[] constructorArguments, object[] testMethodArguments, IMessageBus messageBus, ExceptionAggregator aggregator, CancellationTokenSource cancellationTokenSource)
        : XunitTestCaseRunner(testCase, displayName, skipReason, constructorArguments, testMethodArguments, messageBus, aggregator, cancellationTokenSource)
    {
        protected override XunitTestRunner CreateTestRunner(ITest test, IMessageBus messageBus, Type testClass, object[] constructorArguments, MethodInfo testMethod, object[] testMethodArguments, string skipReason, IReadOnlyList<BeforeAfterTestAttribute> beforeAfterAttributes, ExceptionAggregator aggregator, CancellationTokenSource cancellationTokenSource) =>
            new TestRunner(test, messageBus, testClass, constructorArguments, testMethod, testMethodArguments, skipReason, beforeAfterAttributes, aggregator, cancellationTokenSource);
    }

    private sealed class TestRunner(ITest test, IMessageBus messageBus, Type testClass, object[] constructorArguments, MethodInfo testMethod, object[] testMethodArguments, string skipReason, IReadOnlyList<BeforeAfterTestAttribute> beforeAfterAttributes, ExceptionAggregator aggregator, CancellationTokenSource cancellationTokenSource)
        : XunitTestRunner(test, messageBus, testClass, constructorArguments, testMethod, testMethodArguments, skipReason, beforeAfterAttributes, aggregator, cancellationTokenSource)
    {
        /// <summary>
        /// Passes on the aggregator given for this invocation, not the runner's own Aggregator
        /// property, so failures of the body are gathered where the caller looks for them.
        /// </summary>
        protected override Task<decimal> InvokeTestMethodAsync(ExceptionAggregator aggregator) =>
            new Invoker(Test, MessageBus, TestClass, ConstructorArguments, TestMethod, TestMethodArguments, BeforeAfterAttributes, aggregator, CancellationTokenSource).RunAsync();
    }

    private sealed class Invoker(ITest test, IMessageBus messageBus, Type testClass, object[] constructorArguments, MethodInfo testMethod, object[] testMethodArguments, IReadOnlyList<BeforeAfterTestAttribute> beforeAfterAttributes, ExceptionAggregator aggregator, CancellationTokenSource cancellationTokenSource)
        : XunitTestInvoker(test, messageBus, testClass, constructorArguments, testMethod, testMethodArguments, beforeAfterAttributes, aggregator, cancellationTokenSource)
    {
        /// <summary>
        /// Run blocks xunit's thread until the body has ended and rethrows its exception here, so a
        /// failure is reported like that of an ordinary test. An async body would return its task
        /// at the first pending await, and what follows would not be held to the window thread.
        /// </summary>
        protected override object CallTestMethod(object testClassInstance) =>
            SharedWindow.Run(() => base.CallTestMethod(testClassInstance));
    }
}
