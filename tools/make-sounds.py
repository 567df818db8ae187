#!/usr/bin/env python3
"""Writes the game's sound effects and music loop into assets/sound/ as small mono WAV files.

Everything is synthesised here from sine, triangle and noise voices with simple envelopes, so the
game ships no recorded or downloaded audio. Run it again after changing a sound; the output is
deterministic.
"""
import math
import os
import random
import struct
import wave

RATE = 22050
OUT = os.path.join(os.path.dirname(os.path.abspath(__file__)), "..", "assets", "sound")


def envelope(i, n, attack=0.01, release=0.3):
    t = i / RATE
    length = n / RATE
    a = min(1.0, t / attack) if attack > 0 else 1.0
    r = min(1.0, (length - t) / (length * release)) if release > 0 else 1.0
    return max(0.0, a * r)


def tone(freq, seconds, volume=0.5, shape="sine", attack=0.005, release=0.6, slide=0.0):
    n = int(seconds * RATE)
    samples = []
    phase = 0.0
    for i in range(n):
        f = freq * (1.0 + slide * i / n)
        phase += 2 * math.pi * f / RATE
        if shape == "sine":
            v = math.sin(phase)
        elif shape == "triangle":
            v = 2 / math.pi * math.asin(math.sin(phase))
        else:
            v = 1.0 if math.sin(phase) >= 0 else -1.0
            v *= 0.4
        samples.append(v * volume * envelope(i, n, attack, release))
    return samples


def noise(seconds, volume=0.3, release=0.9, seed=1):
    rng = random.Random(seed)
    n = int(seconds * RATE)
    out, last = [], 0.0
    for i in range(n):
        last = last * 0.7 + rng.uniform(-1, 1) * 0.3
        out.append(last * volume * envelope(i, n, 0.002, release))
    return out


def mix(*parts):
    length = max(offset + len(s) for offset, s in parts)
    out = [0.0] * length
    for offset, s in parts:
        for i, v in enumerate(s):
            out[offset + i] += v
    return out


def at(seconds):
    return int(seconds * RATE)


def write(name, samples):
    peak = max(1e-9, max(abs(v) for v in samples))
    scale = min(1.0, 0.9 / peak)
    with wave.open(os.path.join(OUT, name + ".wav"), "wb") as w:
        w.setnchannels(1)
        w.setsampwidth(2)
        w.setframerate(RATE)
        w.writeframes(b"".join(struct.pack("<h", int(v * scale * 32767)) for v in samples))


NOTE = {"C4": 261.63, "D4": 293.66, "E4": 329.63, "F4": 349.23, "G4": 392.00, "A4": 440.00, "B4": 493.88,
        "C5": 523.25, "D5": 587.33, "E5": 659.25, "F5": 698.46, "G5": 783.99, "A5": 880.00, "C6": 1046.5,
        "C3": 130.81, "F3": 174.61, "G3": 196.00, "A3": 220.00, "E3": 164.81, "D3": 146.83}


def music():
    beat = 0.3
    melody = ["E5", "G5", "C6", "G5", "A5", "G5", "E5", "D5", "C5", "D5", "E5", "G5", "E5", "D5", "C5", "-",
              "F5", "A5", "C6", "A5", "G5", "E5", "C5", "E5", "D5", "E5", "F5", "D5", "C5", "-", "G4", "-"]
    bass = ["C3", "C3", "A3", "A3", "F3", "F3", "G3", "G3"] * 2
    parts = []
    for i, n in enumerate(melody):
        if n != "-":
            parts.append((at(i * beat), tone(NOTE[n], beat * 0.95, 0.22, "triangle", 0.01, 0.5)))
    for i, n in enumerate(bass):
        parts.append((at(i * beat * 2), tone(NOTE[n], beat * 1.9, 0.25, "sine", 0.02, 0.3)))
    for i in range(len(melody)):
        parts.append((at(i * beat), noise(0.05, 0.08 if i % 2 else 0.14, 0.9, seed=i)))
    total = at(len(melody) * beat)
    return mix(*parts)[:total]


def main():
    os.makedirs(OUT, exist_ok=True)
    write("click", tone(1200, 0.05, 0.5, "sine", 0.001, 0.8))
    write("coin", mix((0, tone(1318, 0.08, 0.4)), (at(0.07), tone(1760, 0.25, 0.4, release=0.8))))
    write("collect", mix(*[(at(i * 0.05), tone(900 + i * 180, 0.12, 0.3)) for i in range(6)]))
    write("upgrade", tone(520, 0.35, 0.45, "triangle", 0.005, 0.5, slide=0.9))
    write("unlock", mix((0, tone(NOTE["C5"], 0.15, 0.35)), (at(0.12), tone(NOTE["E5"], 0.15, 0.35)),
                        (at(0.24), tone(NOTE["G5"], 0.4, 0.35, release=0.7))))
    write("reward", mix(*[(at(i * 0.09), tone(NOTE[n], 0.3, 0.3, "triangle")) for i, n in
                          enumerate(["C5", "E5", "G5", "C6"])]))
    write("popup", tone(660, 0.12, 0.35, "sine", 0.005, 0.7, slide=0.5))
    write("close", tone(700, 0.12, 0.3, "sine", 0.005, 0.7, slide=-0.4))
    write("error", mix((0, tone(220, 0.12, 0.3, "square")), (at(0.13), tone(196, 0.2, 0.3, "square"))))
    write("prestige", mix(*[(at(i * 0.07), tone(NOTE[n], 0.45, 0.25, "triangle")) for i, n in
                            enumerate(["C5", "E5", "G5", "C6", "G5", "C6"])]))
    write("spin_tick", noise(0.03, 0.5, 0.9, seed=3))
    write("whoosh", noise(0.35, 0.4, 0.6, seed=5))
    write("bgm_main", music())


if __name__ == "__main__":
    main()
