/*
 * Times single BigNumber operations on operands built once as fields, so constructing them stays
 * out of the figures. Benchmarks that use _value set it again first, so each call starts from the
 * same number whatever the last one left there. Results are returned so that the work cannot be
 * optimised away.
 */
using BenchmarkDotNet.Attributes;
using Forecourt.Game.Core.Numbers;
using Forecourt.Game.RefData;

namespace Forecourt.Bench.Numbers;

/// <summary>The arithmetic every car payment and price check runs; add, multiply and compare must not allocate.</summary>
[MemoryDiagnoser]
public class BigNumberBench
{
    private readonly BigNumber _value = new(0);
    private readonly BigNumber _other = new(987.654, 2);
    private readonly BigNumber _price = new(456.789, 3);
    private readonly BigNumber _factor = new(1.5, 1);

    [GlobalSetup]
    public void Setup() => RefDataMgr.Instance.LoadAllNow();

    [Benchmark]
    public BigNumber Add() => _value.SetNumber(123.456, 3).Add(_other);

    [Benchmark]
    public BigNumber AddDouble() => _value.SetNumber(123.456, 3).Add(4567.8);

    [Benchmark]
    public BigNumber Multiply() => _value.SetNumber(123.456, 3).Times(1.07);

    [Benchmark]
    public BigNumber MultiplyBig() => _value.SetNumber(123.456, 3).Times(_factor);

    [Benchmark]
    public bool Compare() => _value.SetNumber(123.456, 3) > _price;

    /// <summary>
    /// Needs no SetNumber call, so unlike Compare this times the comparison alone.
    /// </summary>
    [Benchmark]
    public bool CompareOrEqual() => _price >= _other;

    [Benchmark]
    public string Format() => _value.SetNumber(123.456, 3).ToString();
}
