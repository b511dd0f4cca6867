#!/usr/bin/env python3
"""The game against a bare Raylib program drawing the same sprites, in interleaved runs.

Run through bench/ratios.sh, which builds everything and starts one Xvfb for all runs. Each repetition runs,
for every farm, the game (uncapped, --report-draws, a fresh data directory holding a copy of the farm's save)
and then the bare program with the sprite count and area the game just reported. Per run it records, from
/proc while the process runs: main-thread CPU per frame and wall per frame between a mark after the load
and the last frame, whole-process CPU per frame, peak RSS (VmHWM), start to the first frame on screen (the line
each program logs once its first frame is presented) and start to "EverythingLoaded"; and,
from the game's own reports over the same frames, where its main thread's time goes (main_us=...) and its gen0
collections per 1,000 frames (the count its report lines carry).
Ratios are taken per repetition (game / bare, or variant / default) and shown as median and minimum. The bare
program's first frame comes from a short run of its own beside each game run, holding one small texture: in the
measured run it makes the game's pages before its first frame, which the game does only after its first.
Start times are taken by this script from just before it starts the process.
"""
import argparse, os, shutil, statistics, subprocess, tempfile, time

TICK = os.sysconf("SC_CLK_TCK")


def cpu_seconds(path):
    with open(path) as f:
        fields = f.read().rsplit(")", 1)[1].split()
    return (int(fields[11]) + int(fields[12])) / TICK  # utime, stime


def vm_hwm_mib(pid):
    with open(f"/proc/{pid}/status") as f:
        for line in f:
            if line.startswith("VmHWM:"):
                return int(line.split()[1]) / 1024
    return float("nan")


def sample(pid):
    return dict(t=time.monotonic(), main=cpu_seconds(f"/proc/{pid}/task/{pid}/stat"),
                proc=cpu_seconds(f"/proc/{pid}/stat"), hwm=vm_hwm_mib(pid))


def field_of(line, name):
    for part in line.split():
        if part.startswith(name + "="):
            return int(part[len(name) + 1:])
    return None


def frame_of(line):
    return field_of(line, "frame")


FIRST_FRAME = "first frame shown"


def first_frame(cmd):
    """Runs cmd to its end; the seconds from its start to the line it logs once its first frame is on screen."""
    t0 = time.monotonic()
    p = subprocess.Popen(cmd, stdout=subprocess.PIPE, stderr=subprocess.DEVNULL, text=True, bufsize=1)
    shown = None
    for line in p.stdout:
        if shown is None and FIRST_FRAME in line:
            shown = time.monotonic() - t0
    p.wait()
    if shown is None:
        raise RuntimeError(f"no first frame logged: {' '.join(cmd)}")
    return shown


def watch(cmd, loaded_marker, report_prefix, marks_after_load):
    """Runs cmd; samples /proc on every report line. Returns the figures between the mark and the last report."""
    t0 = time.monotonic()
    p = subprocess.Popen(cmd, stdout=subprocess.PIPE, stderr=subprocess.DEVNULL, text=True, bufsize=1)
    loaded_at, shown_at, seen_after_load, mark, last, last_line, after_mark = None, None, 0, None, None, "", []
    for line in p.stdout:
        if shown_at is None and FIRST_FRAME in line:
            shown_at = time.monotonic() - t0
        elif loaded_at is None and loaded_marker in line:
            loaded_at = time.monotonic() - t0
        elif report_prefix in line and frame_of(line) is not None:
            try:
                s = sample(p.pid)
            except (FileNotFoundError, ProcessLookupError):
                continue
            s["frame"] = frame_of(line)
            s["gen0"] = field_of(line, "gen0")
            if loaded_at is not None:
                seen_after_load += 1
                if seen_after_load == marks_after_load:
                    mark = s
                elif mark is not None:
                    after_mark.append(line.strip())
            last, last_line = s, line.strip()
    p.wait()
    if mark is None or last is None or last["frame"] <= mark["frame"]:
        raise RuntimeError(f"no steady frames measured: {' '.join(cmd)}")
    n = last["frame"] - mark["frame"]
    gen0 = None if mark["gen0"] is None or last["gen0"] is None else (last["gen0"] - mark["gen0"]) / n * 1000
    return dict(gen0=gen0, main_ms=(last["main"] - mark["main"]) / n * 1000, proc_ms=(last["proc"] - mark["proc"]) / n * 1000,
                wall_ms=(last["t"] - mark["t"]) / n * 1000, rss=last["hwm"], start=loaded_at, shown=shown_at, line=last_line, frames=n,
                phases=phases_of(after_mark))


def phases_of(lines):
    """The game's main thread by phase (main_us=input:20,step:560,...), averaged over the reports measured."""
    sums, count = {}, 0
    for line in lines:
        for part in line.split():
            if part.startswith("main_us="):
                count += 1
                for item in part[8:].split(","):
                    name, value = item.split(":")
                    sums[name] = sums.get(name, 0) + int(value)
    return {name: total / count for name, total in sums.items()} if count else {}


def page_pixels(size):
    w, h = size.rstrip("m").split("x")
    return int(w) * int(h)


def parse_report(line):
    kv = dict(part.split("=", 1) for part in line.split() if "=" in part)
    return int(kv["quads"]) + int(kv["glyphs"]), float(kv["area"]), kv.get("msaa") == "1", kv.get("pages", "")


def main():
    ap = argparse.ArgumentParser()
    ap.add_argument("--game", required=True, help="ManureManor.Desktop.dll, or a packaged program such as dist's manure-manor")
    ap.add_argument("--bare", required=True, help="ManureManor.Bare.dll")
    ap.add_argument("--one-page", action="store_true",
                    help="the bare program draws from one small texture instead of pages the game's sizes")
    ap.add_argument("--farm", action="append", required=True, help="NAME=path/to/data.dat")
    ap.add_argument("--reps", type=int, default=5)
    ap.add_argument("--frames", type=int, default=1000)
    ap.add_argument("--size", default="540x960")
    ap.add_argument("--variant", default="", help="extra game options compared with the default game, e.g. --msaa")
    a = ap.parse_args()
    w, h = a.size.split("x")
    farms = [f.split("=", 1) for f in a.farm]
    results = {name: {"game": [], "bare": [], "variant": []} for name, _ in farms}

    def run_game(save, extra):
        d = tempfile.mkdtemp(prefix="mm-ratio-")
        try:
            os.makedirs(os.path.join(d, "save"))
            shutil.copy(save, os.path.join(d, "save", "data.dat"))
            program = ["dotnet", a.game] if a.game.endswith(".dll") else [a.game]
            cmd = program + ["--data-dir", d, "--seed", "1", "--size", a.size, "--frames", str(a.frames),
                   "--fps", "0", "--report-draws"] + extra
            # The second report after the load is the mark: the first may still hold the loading frames.
            return watch(cmd, "[LEVEL] EverythingLoaded", "[DRAWS]", 2)
        finally:
            shutil.rmtree(d, ignore_errors=True)

    for rep in range(a.reps):
        for name, save in farms:
            g = run_game(save, [])
            n, area, msaa, pages = parse_report(g["line"])
            # The bare program holds pages of the same sizes, so both carry the same sprite pixels. It draws from
            # the first, so the largest goes first, as the game draws most of its sprites from its world page.
            pages = ",".join(sorted(pages.split(","), key=page_pixels, reverse=True)) if pages else pages
            cmd = ["dotnet", a.bare, "--frames", str(a.frames), "--sprites", str(n), "--area", f"{area:.0f}",
                   "--width", w, "--height", h] + (["--msaa"] if msaa else []) + \
                  (["--pages", pages] if pages and not a.one_page else [])
            b = watch(cmd, "[BARE] ready", "[BARE] frame=", 2)
            # Right after the game's run, so both starts meet the machine as it is.
            b["shown"] = first_frame(["dotnet", a.bare, "--frames", "3", "--width", w, "--height", h] + (["--msaa"] if msaa else []))
            results[name]["game"].append(g)
            results[name]["bare"].append(b)
            if a.variant:
                results[name]["variant"].append(run_game(save, a.variant.split()))
            print(f"rep {rep + 1}/{a.reps} {name}: {n} sprites over {area:.0f} px2 (msaa {int(msaa)}); "
                  f"game main {g['main_ms']:.2f} ms/frame, bare {b['main_ms']:.2f}; game gen0 "
                  f"{'-' if g['gen0'] is None else format(g['gen0'], '.2f')} per 1,000 frames", flush=True)

    def stats(values):
        return f"median {statistics.median(values):8.3f}  min {min(values):8.3f}"

    metrics = [("main-thread CPU per frame (ms)", "main_ms"), ("process CPU per frame (ms)", "proc_ms"),
               ("wall per frame (ms)", "wall_ms"), ("peak RSS (MiB)", "rss")]
    for name, _ in farms:
        r = results[name]
        print(f"\n== {name}: game / bare, {a.reps} interleaved repetitions, {a.frames} frames, {a.size}")
        for label, key in metrics:
            gv = [x[key] for x in r["game"]]
            bv = [x[key] for x in r["bare"]]
            ratios = [x / y for x, y in zip(gv, bv)]
            print(f"  {label:32} game {stats(gv)} | bare {stats(bv)} | ratio {stats(ratios)}")
        gen0 = [x["gen0"] for x in r["game"] if x["gen0"] is not None]
        if gen0:
            print(f"  {'gen0 GCs per 1,000 frames':32} game {stats(gen0)} (the goal is under 0.1)")
        phases = [x["phases"] for x in r["game"] if x["phases"]]
        if phases:
            names = list(phases[0])
            print("  game main thread by phase (us/frame, median): " +
                  ", ".join(f"{k} {statistics.median(p.get(k, 0) for p in phases):.0f}" for k in names))
        shown = [x["shown"] for x in r["game"]]
        bare_shown = [x["shown"] for x in r["bare"]]
        if None not in shown:
            ratios = [x / y for x, y in zip(shown, bare_shown)]
            print(f"  {'start to first frame shown (s)':32} game {stats(shown)} | bare {stats(bare_shown)} | ratio {stats(ratios)}")
        starts = [x["start"] for x in r["game"]]
        print(f"  {'start to EverythingLoaded (s)':32} game {stats(starts)} (the loading bar's designed wait is 1.0 s)")
        if r["variant"]:
            print(f"  -- default game / game {a.variant}")
            for label, key in metrics:
                ratios = [x[key] / y[key] for x, y in zip(r["game"], r["variant"])]
                print(f"  {label:32} ratio {stats(ratios)}")
            if None not in shown and None not in (y["shown"] for y in r["variant"]):
                ratios = [x["shown"] / y["shown"] for x, y in zip(r["game"], r["variant"])]
                print(f"  {'start to first frame shown (s)':32} ratio {stats(ratios)}")
            ratios = [x["start"] / y["start"] for x, y in zip(r["game"], r["variant"])]
            print(f"  {'start to EverythingLoaded (s)':32} ratio {stats(ratios)}")

    # The farm-size ratio: the same view, twice the plots below it.
    if "late" in results and "late59" in results:
        ratios = [x["main_ms"] / y["main_ms"] for x, y in zip(results["late59"]["game"], results["late"]["game"])]
        print(f"\n== late59 / late, game main-thread CPU per frame: ratio {stats(ratios)} (the goal is at most 1.15)")


if __name__ == "__main__":
    main()
