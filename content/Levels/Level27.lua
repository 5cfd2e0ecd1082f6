-- Level 27: put one post on the rock in the river and one on the far bank so two ropes carry the ball across.
-- Written by tools/ContentGen together with the level's pictures and world; change it there.
local f = cmdFactory
f:LoadWorld("DifferentLevel27"):Execute()

<<<<<<< HEAD
local setup = f:Sequence()
setup:Add(f:CreateActor("PostL", "L27_PostL"))
setup:Add(f:SetPosition("PostL", "PostL", 0, 0, 0))
setup:Add(f:CreateActor("PostM", "L27_PostM"))
setup:Add(f:SetPosition("PostM", "PostM", 0, 0, 0))
setup:Add(f:CreateActor("PostR", "L27_PostR"))
setup:Add(f:SetPosition("PostR", "PostR", 0, 0, 0))
setup:Add(f:CreateActor("Ball", "L27_Ball"))
setup:Add(f:SetPosition("Ball", "Ball", 0, 0, 0))
setup:Add(f:AllowInput("PostM", true))
setup:Add(f:AllowDrag("PostM", true, false, false))
setup:Execute()
=======
-- Every area hears every tap; only the first charges a heart for a tap outside all of them, so that a wrong
-- tap costs one heart.
local found = f:WaitAll()
found:Add(f:TouchArea("Diff1", 1.45, 1.12, 0, 0, true))
found:Add(f:TouchArea("Diff2", 1.28, 1.98, 0, 0, false))
found:Add(f:TouchArea("Diff3", 1.12, 1.12, 0, 0, false))
found:Add(f:TouchArea("Diff4", 1.85, 1.12, 0, 0, false))
found:Add(f:TouchArea("Diff5", 2.38, 1.12, 0, 0, false))
>>>>>>> main

local task = f:Dialog("Task")
local level = f:Sequence()
level:Add(task)
level:Add(f:Run(task:SetText("Task_27")))
level:Add(f:StartPlaying())
level:Add(f:DragOrder("PostM", 0.2, "RockSpot", 1.4, 1.4))
level:Add(f:AllowDrag("PostM", false, false, false))
level:Add(f:BuildBridge("Bridge1", "PostL", "PostM", "#9A5F3A", 18))
level:Add(f:AllowInput("PostR", true))
level:Add(f:AllowDrag("PostR", true, false, false))
level:Add(f:DragOrder("PostR", 0.2, "BankSpot", 1.4, 1.4))
level:Add(f:AllowDrag("PostR", false, false, false))
level:Add(f:BuildBridge("Bridge2", "PostM", "PostR", "#9A5F3A", 18))
level:Add(f:WaitMillis(600))
level:Add(f:MoveToPoint("Ball", "Ball", "Middle1", 0.6))
level:Add(f:MoveToPoint("Ball", "Middle1", "OnRock", 0.5))
level:Add(f:MoveToPoint("Ball", "OnRock", "Middle2", 0.5))
level:Add(f:MoveToPoint("Ball", "Middle2", "Flag", 0.6))
level:Add(f:StopPlaying())
level:Add(f:CompleteLevel())
level:Execute()
local hideTask = f:Sequence()
hideTask:Add(f:WaitSecs(3))
hideTask:Add(f:RemoveActor("Task"))
hideTask:Execute()
