#!/usr/bin/env python3
"""Synthesizes every sound of the game into assets/sounds/ as 16-bit mono 44.1 kHz WAV.

Standard library only, and seeded, so a re-run writes the same files. Each sound is
normalized to its own peak level (below full scale, so nothing clips) and faded at both
ends so it starts and stops without a click. The music and the looping effects are mixed
circularly: whatever rings past the end is added back at the start, so they loop seamlessly.

usage: python3 tools/make-sounds.py [OUT_DIR]
"""
import math
import os
import random
import struct
import sys
import wave

SR = 44100
TAU = 2 * math.pi


def midi(note):
    return 440.0 * 2 ** ((note - 69) / 12)


def silence(seconds):
    return [0.0] * int(round(seconds * SR))


def mix(buf, sound, at, gain=1.0, wrap=False):
    """Adds sound into buf from the time `at` (seconds); with wrap, the overflow re-enters at the start."""
    start = int(round(at * SR))
    n = len(buf)
    for i, s in enumerate(sound):
        j = start + i
        if not 0 <= j < n:
            if not wrap:
                continue
            j %= n
        buf[j] += s * gain


def envelope(n, attack, release, hold=None):
    """Linear attack, flat hold, then exponential-ish release to zero over the rest (or `release`)."""
    a = max(1, int(attack * SR))
    r = max(1, int(release * SR))
    h = n - a - r if hold is None else int(hold * SR)
    out = []
    for i in range(n):
        if i < a:
            out.append(i / a)
        elif i < a + h:
            out.append(1.0)
        else:
            k = (i - a - h) / r
            out.append(max(0.0, 1 - k) ** 2)
    return out


def decay(n, seconds, attack=0.004):
    """Percussive shape: short linear attack then exponential decay with time constant `seconds`."""
    a = max(1, int(attack * SR))
    return [i / a if i < a else math.exp(-(i - a) / (seconds * SR)) for i in range(n)]


def partials_tone(freq, seconds, partials, shape):
    """Sum of sine partials (ratio, amplitude, decay-time factor) over an amplitude shape."""
    n = int(seconds * SR)
    out = [0.0] * n
    for ratio, amp, dfac in partials:
        f = freq * ratio
        if f >= SR / 2:
            continue
        w = TAU * f / SR
        k = 1 / (dfac * SR) if dfac else 0.0
        for i in range(n):
            out[i] += amp * math.sin(w * i) * math.exp(-k * i)
    return [s * e for s, e in zip(out, shape)]


def sweep(f0, f1, seconds, harmonics=((1, 1.0),), curve="exp"):
    """A tone gliding from f0 to f1, as a sum of harmonics kept below Nyquist."""
    n = int(seconds * SR)
    out = []
    phase = 0.0
    for i in range(n):
        t = i / n
        f = f0 * (f1 / f0) ** t if curve == "exp" else f0 + (f1 - f0) * t
        phase += TAU * f / SR
        s = 0.0
        for h, a in harmonics:
            if f * h < SR / 2:
                s += a * math.sin(phase * h)
        out.append(s)
    return out


def noise(seconds, rng):
    return [rng.uniform(-1, 1) for _ in range(int(seconds * SR))]


def lowpass(xs, fc):
    a = 1 - math.exp(-TAU * fc / SR)
    y = 0.0
    out = []
    for x in xs:
        y += a * (x - y)
        out.append(y)
    return out


def highpass(xs, fc):
    low = lowpass(xs, fc)
    return [x - l for x, l in zip(xs, low)]


class Biquad:
    """RBJ band-pass (constant peak gain) filter, for formants and clap colour."""

    def __init__(self, fc, q):
        w = TAU * fc / SR
        alpha = math.sin(w) / (2 * q)
        a0 = 1 + alpha
        self.b0, self.b2 = alpha / a0, -alpha / a0
        self.a1, self.a2 = -2 * math.cos(w) / a0, (1 - alpha) / a0
        self.x1 = self.x2 = self.y1 = self.y2 = 0.0

    def run(self, xs):
        out = []
        for x in xs:
            y = self.b0 * x + self.b2 * self.x2 - self.a1 * self.y1 - self.a2 * self.y2
            self.x2, self.x1 = self.x1, x
            self.y2, self.y1 = self.y1, y
            out.append(y)
        return out


def bandpass(xs, fc, q):
    return Biquad(fc, q).run(xs)


def fade_out(xs, seconds):
    """Ends a piece at zero, so a decay cut short does not click."""
    f = int(seconds * SR)
    n = len(xs)
    return [x * min(1.0, (n - 1 - i) / f) for i, x in enumerate(xs)]


def scale(xs, shape):
    return [x * e for x, e in zip(xs, shape)]


def add(*layers):
    n = max(len(l) for l in layers)
    out = [0.0] * n
    for l in layers:
        for i, s in enumerate(l):
            out[i] += s
    return out


def finish(xs, peak, fade=0.004, loop=False):
    """Normalizes to `peak` and, unless the sound loops, fades both ends to silence."""
    top = max(abs(x) for x in xs) or 1.0
    out = [x * peak / top for x in xs]
    if not loop:
        f = int(fade * SR)
        for i in range(min(f, len(out))):
            out[i] *= i / f
            out[-1 - i] *= i / f
    return out


def write(path, xs):
    data = bytearray()
    for x in xs:
        data += struct.pack("<h", int(round(max(-1.0, min(1.0, x)) * 32767)))
    with wave.open(path, "wb") as w:
        w.setnchannels(1)
        w.setsampwidth(2)
        w.setframerate(SR)
        w.writeframes(bytes(data))


# ---- interface sounds ------------------------------------------------------------------------

def tap():
    rng = random.Random(1)
    n = int(0.07 * SR)
    body = scale(sweep(1400, 700, 0.07), decay(n, 0.012, 0.001))
    click = scale(highpass(noise(0.07, rng), 2000), decay(n, 0.002, 0.0005))
    return finish(add(body, [c * 0.3 for c in click]), 0.5, fade=0.001)


BELL = ((1, 1.0, 1.0), (2, 0.35, 0.5), (3, 0.12, 0.3), (4.2, 0.06, 0.15))


def bell(note, seconds, ring=0.35):
    n = int(seconds * SR)
    return partials_tone(midi(note), seconds, [(r, a, d * ring) for r, a, d in BELL], decay(n, ring * 1.2, 0.003))


def right():
    out = silence(0.9)
    for k, note in enumerate((72, 76, 79, 84)):  # C major arpeggio up to the octave
        mix(out, bell(note, 0.9 - k * 0.09, 0.3 if k < 3 else 0.45), k * 0.09)
    return finish(out, 0.7)


def wrong():
    out = silence(0.55)
    soft_square = tuple((h, 1 / h) for h in (1, 3, 5, 7))
    for at, f in ((0.0, 220), (0.2, 165)):
        n = int(0.3 * SR)
        s = sweep(f, f * 0.94, 0.3, soft_square)
        mix(out, scale(lowpass(s, 1200), envelope(n, 0.01, 0.15)), at)
    return finish(out, 0.6)


def clap(rng):
    n = int(0.06 * SR)
    burst = noise(0.06, rng)
    # Real claps are a few fast reflections: three tiny bursts before the tail.
    shape = [0.0] * n
    for k, t0 in enumerate((0.0, 0.008, 0.016)):
        s0 = int(t0 * SR)
        for i in range(s0, n):
            shape[i] = max(shape[i], math.exp(-(i - s0) / (0.004 * SR if k < 2 else 0.012 * SR)))
    centre = rng.uniform(900, 1800)
    return bandpass(scale(burst, shape), centre, 1.2)


def applause():
    rng = random.Random(2)
    length = 3.0
    out = silence(length + 0.1)
    for _ in range(28):  # clappers, each with their own pace and strength
        pace = rng.uniform(0.16, 0.26)
        gain = rng.uniform(0.4, 1.0)
        t = rng.uniform(0.0, 0.3)
        while t < length:
            # The crowd swells in quickly and thins out towards the end.
            swell = min(1.0, t / 0.4) * (1.0 if t < 2.0 else max(0.0, (length - t) / 1.0))
            if rng.random() < 0.9:
                mix(out, clap(rng), t, gain * swell)
            t += pace * rng.uniform(0.9, 1.1)
    # Close-up claps are mostly mid-range; taming the top keeps a crowd from sounding like hiss.
    return finish(lowpass(lowpass(out, 6000), 6000), 0.6, fade=0.05)


def coin_ping(note, seconds):
    n = int(seconds * SR)
    metal = ((1, 1.0, 1.0), (2.76, 0.4, 0.4), (5.4, 0.2, 0.2), (8.9, 0.08, 0.1))
    return partials_tone(midi(note), seconds, [(r, a, d * 0.25) for r, a, d in metal], decay(n, 0.3, 0.001))


def coins():
    rng = random.Random(3)
    out = silence(1.0)
    t = 0.0
    for k in range(5):  # a little cascade of pings, the classic two-note pickup first
        mix(out, coin_ping(83, 0.08), t, 0.8)
        mix(out, coin_ping(88 + rng.choice((0, 2, 4)), 0.6), t + 0.07, 1.0 - k * 0.12)
        t += rng.uniform(0.09, 0.14)
    return finish(out, 0.6)


# ---- background music ------------------------------------------------------------------------

BEAT = 0.75  # 80 beats a minute
BARS = 8
LOOP = BARS * 4 * BEAT  # 24 s

CHORDS = [  # (bass root, pad notes), one chord a bar: C Am F G, twice
    (48, (60, 64, 67)), (45, (57, 60, 64)), (41, (57, 60, 65)), (43, (55, 59, 62)),
    (48, (60, 64, 67)), (45, (57, 60, 64)), (41, (57, 60, 65)), (43, (55, 59, 62)),
]

MELODY = [  # (beat, length in beats, note)
    (0, 1, 76), (1, 1, 79), (2, 0.5, 81), (2.5, 0.5, 79), (3, 1, 76),
    (4, 1, 72), (5, 0.5, 74), (5.5, 0.5, 76), (6, 2, 69),
    (8, 1, 69), (9, 1, 72), (10, 1, 74), (11, 1, 72),
    (12, 1.5, 74), (13.5, 0.5, 71), (14, 2, 67),
    (16, 0.5, 76), (16.5, 0.5, 79), (17, 1, 84), (18, 1, 81), (19, 1, 79),
    (20, 1, 76), (21, 1, 81), (22, 0.5, 79), (22.5, 0.5, 76), (23, 1, 72),
    (24, 1, 74), (25, 0.5, 76), (25.5, 0.5, 74), (26, 1, 72), (27, 1, 69),
    (28, 1, 67), (29, 1, 71), (30, 2, 74),
]


def pad_note(note, seconds):
    n = int(seconds * SR)
    f = midi(note)
    shape = envelope(n, 0.5, 0.9)
    out = []
    for i in range(n):
        t = i / SR
        # Two slightly detuned sines and a soft octave: a warm, slowly beating pad.
        s = (math.sin(TAU * f * t) + math.sin(TAU * f * 1.003 * t) + 0.25 * math.sin(TAU * 2 * f * t)) / 2.25
        out.append(s * shape[i])
    return out


def pluck_bass(note, seconds):
    n = int(seconds * SR)
    return partials_tone(midi(note), seconds, [(1, 1.0, 1.0), (2, 0.3, 0.5), (3, 0.1, 0.3)], decay(n, 0.45, 0.01))


def marimba(note, seconds):
    n = int(seconds * SR)
    return partials_tone(midi(note), seconds, [(1, 1.0, 1.0), (4, 0.25, 0.12), (10, 0.04, 0.04)], decay(n, 0.5, 0.003))


def circular_echo(xs, delay, gain, taps):
    n = len(xs)
    d = int(delay * SR)
    out = list(xs)
    for k in range(1, taps + 1):
        g = gain ** k
        shift = (d * k) % n
        for i in range(n):
            out[(i + shift) % n] += xs[i] * g
    return out


def music():
    rng = random.Random(4)
    n = int(LOOP * SR)
    pads, bass, lead, shaker = [0.0] * n, [0.0] * n, [0.0] * n, [0.0] * n
    for bar, (root, notes) in enumerate(CHORDS):
        at = bar * 4 * BEAT
        for note in notes:
            mix(pads, pad_note(note, 4 * BEAT + 1.0), at - 0.3, 0.22, wrap=True)
        for beat in (0, 2):
            mix(bass, pluck_bass(root, 1.6), at + beat * BEAT, 0.5, wrap=True)
    for beat, length, note in MELODY:
        mix(lead, marimba(note, max(1.2, length * BEAT + 0.6)), beat * BEAT, 0.45, wrap=True)
    lead = circular_echo(lead, BEAT * 0.75, 0.3, 3)
    for k in range(BARS * 8):
        if k % 2:  # a whisper of shaker on the off-beats keeps it moving
            hit = scale(highpass(noise(0.05, rng), 5000), decay(int(0.05 * SR), 0.012, 0.002))
            mix(shaker, hit, k * BEAT / 2, 0.05 * rng.uniform(0.8, 1.2), wrap=True)
    return finish(add(pads, bass, lead, shaker), 0.45, loop=True)


# ---- level sounds ----------------------------------------------------------------------------

def splash():
    rng = random.Random(5)
    length = 1.2
    n = int(length * SR)
    wash = scale(lowpass(lowpass(highpass(noise(length, rng), 300), 3000), 3000), decay(n, 0.25, 0.01))
    out = [w * 0.8 for w in wash]
    for _ in range(14):  # bubbles: short rising chirps
        at = rng.uniform(0.03, 0.7)
        f = rng.uniform(500, 1400)
        d = rng.uniform(0.03, 0.07)
        b = scale(sweep(f, f * 1.8, d), decay(int(d * SR), d / 3, 0.002))
        mix(out, b, at, rng.uniform(0.15, 0.35))
    return finish(out, 0.7, fade=0.01)


def pop():
    rng = random.Random(6)
    n = int(0.12 * SR)
    body = scale(sweep(300, 1100, 0.12), decay(n, 0.02, 0.001))
    snap = scale(highpass(noise(0.12, rng), 1500), decay(n, 0.003, 0.0005))
    return finish(add(body, [s * 0.5 for s in snap]), 0.7, fade=0.001)


def shoot():
    rng = random.Random(7)
    n = int(0.3 * SR)
    pew = scale(sweep(1800, 180, 0.3, ((1, 1.0), (2, 0.3), (3, 0.15))), decay(n, 0.09, 0.002))
    puff = scale(lowpass(noise(0.3, rng), 2500), decay(n, 0.03, 0.001))
    return finish(add(pew, [p * 0.4 for p in puff]), 0.65, fade=0.001)


def honk():
    out = silence(0.9)
    horn = tuple((h, 1 / h) for h in range(1, 12))  # a bright, reedy horn
    for at, dur in ((0.0, 0.28), (0.38, 0.5)):  # "beep-beeep"
        n = int(dur * SR)
        a = sweep(392, 392, dur, horn, "lin")
        b = sweep(494, 494, dur, horn, "lin")
        tone = lowpass(bandpass([x + y for x, y in zip(a, b)], 900, 0.7), 3000)
        mix(out, scale(tone, envelope(n, 0.015, 0.05)), at)
    return finish(out, 0.6)


def voiced(f0_curve, seconds, formants, breath, rng, vibrato=(0.0, 0.0)):
    """A vowel: a glottal-like harmonic source shaped by formant band-passes."""
    n = int(seconds * SR)
    src = []
    phase = 0.0
    vib_rate, vib_depth = vibrato
    for i in range(n):
        t = i / n
        f = f0_curve(t) * (1 + vib_depth * math.sin(TAU * vib_rate * i / SR))
        phase += TAU * f / SR
        s = 0.0
        h = 1
        while h * f < 6000 and h <= 24:
            s += math.sin(phase * h) / h
            h += 1
        src.append(s + breath * rng.uniform(-1, 1))
    out = [0.0] * n
    for fc, q, g in formants:
        for i, y in enumerate(bandpass(src, fc, q)):
            out[i] += y * g
    return out


def crying():
    rng = random.Random(8)
    out = silence(2.0)
    # Two "waah"s: the pitch climbs, holds with a tremble, then falls away.
    for at, dur, top in ((0.0, 0.85, 560), (1.0, 0.95, 600)):
        curve = lambda t, top=top: 380 + (top - 380) * math.sin(math.pi * min(1.0, t * 1.3)) ** 0.7
        v = voiced(curve, dur, ((1000, 4, 1.0), (1600, 5, 0.6), (3000, 6, 0.25)), 0.05, rng, (7.0, 0.02))
        mix(out, scale(v, envelope(int(dur * SR), 0.08, 0.3)), at)
    return finish(lowpass(out, 5000), 0.6, fade=0.01)


def laugh():
    rng = random.Random(9)
    out = silence(1.3)
    t = 0.0
    for k in range(6):  # "ha-ha-ha", each a little lower and softer
        dur = 0.13
        f0 = 300 - k * 14
        v = voiced(lambda x, f0=f0: f0 * (1.05 - 0.1 * x), dur, ((800, 4, 1.0), (1250, 5, 0.7), (2600, 6, 0.2)), 0.25, rng)
        mix(out, scale(v, envelope(int(dur * SR), 0.015, 0.08)), t, 1.0 - k * 0.09)
        t += 0.18
    return finish(out, 0.6, fade=0.01)


def bark():
    rng = random.Random(10)
    out = silence(0.8)
    for at, f0 in ((0.0, 520), (0.32, 470)):  # "woof woof"
        dur = 0.2
        v = voiced(lambda t, f0=f0: f0 * (1.0 - 0.45 * t), dur, ((700, 3, 1.0), (1300, 4, 0.6), (2500, 5, 0.2)), 0.6, rng)
        mix(out, fade_out(scale(v, decay(int(dur * SR), 0.06, 0.006)), 0.03), at)
    return finish(lowpass(out, 4000), 0.7, fade=0.01)


def moo():
    rng = random.Random(13)
    dur = 1.3
    # "Mmmoooo": a low hum that opens into a vowel, rising a little and sinking at the end.
    curve = lambda t: 105 + 30 * math.sin(math.pi * min(1.0, t * 1.4)) - 20 * max(0.0, t - 0.7)
    hum = voiced(curve, dur, ((300, 4, 1.0), (750, 5, 0.5), (2300, 6, 0.12)), 0.04, rng, (5.0, 0.015))
    opening = [min(1.0, 0.35 + i / (0.4 * SR)) for i in range(len(hum))]
    out = scale(scale(hum, opening), envelope(len(hum), 0.12, 0.35))
    return finish(lowpass(out, 3000), 0.7, fade=0.01)


def fire():
    rng = random.Random(11)
    length = 4.0
    n = int(length * SR)
    # A soft roar under the crackle; the loop wraps, so it must be steady from end to start.
    roar = lowpass(lowpass(noise(length + 0.5, rng), 400), 400)[int(0.5 * SR):]
    top = max(abs(x) for x in roar)
    out = [r / top * 0.25 for r in roar]
    t = 0.0
    while t < length:
        d = rng.uniform(0.002, 0.012)
        snap = scale(lowpass(highpass(noise(d + 0.02, rng), rng.uniform(1500, 4000)), 6000), decay(int((d + 0.02) * SR), d, 0.0005))
        mix(out, snap, t, rng.uniform(0.2, 1.0) ** 2, wrap=True)
        t += rng.expovariate(14)
    return finish(out, 0.6, loop=True)


def ring():
    out = silence(2.2)
    # An old phone bell: two bright bell tones struck fast by the clapper, twice.
    for at in (0.0, 1.0):
        dur = 0.8
        n = int(dur * SR)
        tone = partials_tone(1250, dur, [(1, 1.0, 0), (1.6, 0.5, 0), (2.3, 0.3, 0)], [1.0] * n)
        tone2 = partials_tone(1480, dur, [(1, 0.8, 0), (1.6, 0.4, 0)], [1.0] * n)
        strike = [0.55 + 0.45 * math.cos(TAU * 22 * i / SR) for i in range(n)]
        shape = envelope(n, 0.005, 0.12)
        mix(out, [(a + b) * s * e for a, b, s, e in zip(tone, tone2, strike, shape)], at)
    return finish(out, 0.5, fade=0.01)


def ticking():
    rng = random.Random(12)
    out = silence(2.0)
    for k in range(4):  # tick, tock, tick, tock: one cycle every second, loops seamlessly
        d = 0.03
        n = int(d * SR)
        f = 2600 if k % 2 == 0 else 2000
        tick = partials_tone(f, d, [(1, 1.0, 0), (1.5, 0.5, 0)], decay(n, 0.004, 0.0003))
        click = scale(highpass(noise(d, rng), 3000), decay(n, 0.0015, 0.0002))
        mix(out, add(tick, [c * 0.6 for c in click]), k * 0.5 + 0.01, wrap=True)
    return finish(out, 0.55, loop=True)


def drain():
    rng = random.Random(14)
    length = 2.5
    out = lowpass(lowpass(noise(length, rng), 700), 700)
    top = max(abs(x) for x in out)
    out = [x / top * 0.2 for x in out]
    # Gurgles: short bubbles whose pitch jumps up as each one bursts.
    t = 0.05
    while t < length - 0.15:
        d = rng.uniform(0.04, 0.09)
        f0 = rng.uniform(180, 420)
        bubble = sweep(f0, f0 * 2.2, d)
        mix(out, scale(bubble, decay(int(d * SR), d * 0.7, 0.004)), t, rng.uniform(0.3, 0.8))
        t += rng.expovariate(11)
    return finish(scale(out, envelope(int(length * SR), 0.05, 0.6)), 0.6, fade=0.02)


def siren():
    out = silence(2.0)
    for k in range(4):  # hi, lo, hi, lo: two tones a second, loops seamlessly
        f = 960 if k % 2 == 0 else 770
        n = int(0.5 * SR)
        tone = partials_tone(f, 0.5, [(1, 1.0, 0), (2, 0.35, 0), (3, 0.15, 0)], envelope(n, 0.015, 0.03))
        mix(out, tone, k * 0.5, wrap=True)
    return finish(out, 0.5, loop=True)


SOUNDS = {
    "tap": tap, "right": right, "wrong": wrong, "applause": applause, "coins": coins,
    "music": music,
    "splash": splash, "pop": pop, "shoot": shoot, "honk": honk, "crying": crying,
    "laugh": laugh, "bark": bark, "fire": fire, "ring": ring, "ticking": ticking, "moo": moo,
    "drain": drain, "siren": siren,
}


def main():
    out_dir = sys.argv[1] if len(sys.argv) > 1 else os.path.join(os.path.dirname(__file__), "..", "assets", "sounds")
    os.makedirs(out_dir, exist_ok=True)
    for name, make in SOUNDS.items():
        xs = make()
        write(os.path.join(out_dir, name + ".wav"), xs)
        print(f"{name}.wav {len(xs) / SR:.2f} s")


if __name__ == "__main__":
    main()
