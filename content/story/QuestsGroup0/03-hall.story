pack: درِ تالار

quest stars 2: درِ تالار رو باز کن
  camera cut (28,39) zoom 7
  & taraneh appears at lane-2 facing back-right
  & rahim appears at (21,36.4) facing back-right
  & sound story/key
  taraneh walks to lane-5 facing left
  & camera (32,45) zoom 8.5 for 3
  taraneh does look-around
  & sound story/wind
  & rahim appears at (38.4,43.4) facing left
  taraneh sad: شب‌های یلدا چهل نفر اینجا می‌نشستیم. حالا سقف نشسته جای همه.
  rahim: مهمون که نیاد، خاک میاد. جارو رو بگیر، باباجان.
  taraneh does sweep for 1.5
  & timeline dust taraneh
  repair hall/rubble
  taraneh does pick-up
  taraneh thinking: یه تیکه طناب، پر از گره. هر گره یه قدم با بعدی فاصله داره. این دیگه چیه؟
  rahim thinking: بندِ رخته. رخت‌ها… سُر می‌خوردن.

pack: گچ و خشت

quest stars 2: دیوارهای تالار رو بساز
  prop paint-bucket at (36,44)
  camera cut (32,48.5) zoom 8
  & taraneh appears at (28.4,45.8) facing back-right
  & bahram appears at (31.4,47.8) facing back-right
  taraneh does point
  & taraneh says: یه ردیف قلاب، دور تا دور اتاق!
  taraneh thinking: هم‌قدِ همون خطِ توی حیاط. طناب رو به این‌ها می‌بستن. چه تمیز هم کار گذاشتن! کار کیه؟
  bahram: چه می‌دونم. یه بنده‌خدایی.
  taraneh surprised: اوستا! اولین چیزیه توی کاشون که نمی‌گید خودم ساختم!
  bahram angry: گچ داره می‌بنده، خانم! وقتِ بازپرسی نیست.
  bahram does paint keep nowait
  & sound home/painting
  & repair hall/walls fade 0.5
  camera cut (32,50) zoom 11
  & bahram appears at (30.6,46.8) facing left
  & taraneh appears at (27.8,45.2) facing back-right
  bahram does cheer
  bahram proud: کمال‌الملک اگه این رو می‌دید، قلم‌موش رو می‌بوسید می‌ذاشت کنار!
  taraneh thinking: قلاب‌ها رو هم که دوباره زدید سر جاشون…

quest stars 2: کف تالار رو نو کن
  camera cut (33,44.5) zoom 7.5
  & bahram appears at (35.6,42.4) facing left
  & taraneh appears at (38.6,43.6) facing left
  & pashmak appears at (27.4,45) facing right
  bahram does paint for 1.6
  & bahram says: ملات تازه‌ست. هیچ‌کس پا نذاره!
  pashmak walks to (32.4,42.4) straight speed 1.6
  & bahram says after 1: نه… نه… نه‌نه‌نه!
  pashmak does sit nowait
  & bahram does sad
  bahram angry: جرم تازه: تخریب آثار باستانی! چهارده تا جای پنجه!
  taraneh happy: استادکارهای قدیم هم پای کارشون امضا می‌زدن.
  pashmak happy: مرررو.
  repair hall/floor
  bahram does think
  bahram thinking: یکیش رو اون گوشه نگه داشتم. به عنوان مدرک جرم، نه که خوشم اومده باشه.

pack: نور و گرما

quest stars 2: ارسی رو شیشه بنداز
  camera cut hall/window(-1,-5.5) zoom 10
  & taraneh appears at (35.4,42.6) facing back-right
  & rahim appears at (31,43.6) facing back-right
  taraneh walks to (38.4,44.4) straight facing back-right
  taraneh happy: ظهرها آفتاب از این شیشه‌ها می‌ریخت روی قالی. من می‌پریدم روی رنگ‌ها، خانم‌جان می‌شمرد.
  rahim sad: این آخری‌ها دستش رو می‌گرفت جلوی نور، می‌پرسید «رحیم، الان دستم چه رنگیه؟»
  taraneh thinking: چه بازی قشنگی.
  rahim sad: آره باباجان. بازی بود.
  taraneh does pick-up
  & sound board/break-glass
  repair hall/window
  timeline glitter taraneh
  & taraneh does cheer facing left
  taraneh happy: قرمز، آبی، زرد… هنوز همه‌شون رو بلدم!

quest stars 2: بخاری دیواری رو روشن کن
  camera cut fireplace(2,-2) zoom 6.5
  & bahram appears at (27.6,46) facing back-left
  & rahim appears at (30.8,46.8) facing left
  rahim: اوستا، اول دودکش رو پاک کن. سه ساله نفس نکشیده.
  bahram proud: به من یاد می‌دی؟ تونِ حموم سلطان‌امیراحمد رو من با یه کبریت روشن کردم!
  bahram does pick-up
  & sound board/fuse
  timeline dust bahram
  & bahram appears at (27.6,46) facing right wearing dusty
  rahim does laugh
  & bahram says: اوهو… اوهو… پاک شد.
  repair fireplace
  rahim does sit for 2 facing back-left
  & bahram does idle nowait
  rahim happy: حاجی‌فیروز هم که زودتر از عید رسید! بیا گرم شو، اوستا.

quest stars 1: چراغ تالار رو برق بنداز
  camera cut hall/lamp(0,-4.2) zoom 10
  & taraneh appears at (31.6,47.8) facing back-right
  & rahim appears at (28.2,45.8) facing right
  rahim does read nowait
  & taraneh does paint for 2
  taraneh turns left slowly
  taraneh surprised: مش‌رحیم! کتاب می‌خونید؟ شما که می‌گفتید سواد به سر من نمی‌ره!
  rahim does surprised
  & sound story/surprise
  rahim surprised: کتاب؟ نه بابا! دارم عکس‌هاش رو نگاه می‌کنم.
  taraneh thinking: «فارسیِ سوم دبستان»… عکس‌هاش رو با مداد هم رونویسی می‌کنید؟
  rahim proud: تاریکه، چشمت اشتباه می‌بینه. چراغ رو درست کن!
  repair hall/lamp
  rahim walks to (30.6,43) straight
  & taraneh says: روشن شد! اِ، کجا رفتید؟

pack: بفرمایید بالا

quest stars 2: جای نشستن درست کن
  camera cut seat(-2,-2.5) zoom 8
  & pashmak appears at (36.6,44.4) facing left
  & taraneh appears at (30.8,47.2) facing right
  & bahram appears at (39,43.6) facing left
  pashmak does sleep nowait
  & taraneh does think
  taraneh thinking: پنبهٔ این پشتی‌ها کجا رفته؟ همه‌شون خالی‌ان.
  bahram thinking: من یه مظنون دارم. از پارسال تا حالا دو برابر شده.
  pashmak does stretch
  pashmak sad: میااو…
  taraneh happy: می‌گه استخون‌بندیش درشته.
  repair seat
  pashmak does jump
  & bahram does point
  bahram angry: هنوز نخِ دوختش خشک نشده، بالای مجلس رو گرفت! جرم تازه: تصرف عدوانی!

quest stars 1: سماور رو آتش کن
  camera cut samovar(1,3) zoom 7.5
  & rahim appears at (35.6,41.2) facing left
  & taraneh appears at (30.8,42.6) facing right
  rahim does paint for 1.8
  & rahim says: سلام، رفیق قدیمی.
  rahim proud: پنجاه سال، هر روز ساعت چهار، دو تا استکان ریختم. یکی برای خانم، یکی برای خودم.
  taraneh: همیشه هم تا نصفه می‌ریختید؟ روی این استکان با لاک خط کشیدن.
  rahim thinking: این آخری‌ها. که لب‌پَر نزنه، دستش نسوزه.
  repair samovar
  rahim does drink-tea for 2.6
  & taraneh does drink-tea for 2.6
  & sound story/tea
  taraneh happy: ده سال توی تهران چای خوردم، هیچ‌کدومش چای نبود.

quest stars 2: میز پذیرایی رو بچین
  camera cut hall/table(0,-1) zoom 7
  & taraneh appears at (29.6,45) facing right
  & bahram appears at (38.8,43.4) facing left
  & pashmak appears at (31.6,42.4) facing back-right
  taraneh happy: باقلوا و حاجی‌بادوم گرفتم. دوازده تاست، شمرده‌م. تا میز حاضر نشده کسی دست نزنه!
  taraneh turns back-left
  bahram walks to (36.2,44) straight speed 1.4
  bahram does pick-up
  repair hall/table
  taraneh does think facing right
  & bahram does look-around
  taraneh thinking: نُه تا.
  bahram proud: کارِ گربه‌ست. بنویس توی پرونده‌ش.
  pashmak surprised: میو؟!
  taraneh happy: اوستا، خاکه‌قندِ سبیلتون رو پاک کنید. متهم این یه بار تبرئه‌ست!

pack: نقش‌ها

quest stars 2: قالی تالار رو پهن کن
  camera cut carpet(1,1) zoom 7.5
  & taraneh appears at (36,42.4) facing left
  & rahim appears at (28.2,45.6) facing right
  taraneh walks to (31.4,43) straight speed 1.6 facing left
  taraneh does pick-up
  taraneh thinking: این رو خودش بافت، همون سالِ کنکور من. ولی ببینید، رج‌های آخر گل‌ها سبزن، برگ‌ها قرمز.
  rahim: گره‌هاش که حرف نداره.
  taraneh thinking: همین عجیبه. خانم‌جان هفت جور لاکی رو از هم تشخیص می‌داد. چطور نخ رو اشتباه برداشته؟
  rahim sad: قالیِ بی‌غلط فقط کار خداست، باباجان.
  repair carpet
  camera carpet zoom 8 for 2
  & sound story/memory
  & taraneh does think
  taraneh: کهنه رو دور نندازید. اون گل‌های سبز یه چیزی می‌خوان به من بگن.

quest stars 2: قاب دیوار رو صاف کن
  camera cut picture(1,-5) zoom 9.5
  & bahram appears at (31,47.8) facing back-left
  & taraneh appears at (28,45.6) facing back-right
  taraneh says for 1.6: یه کم چپ… نه، راست!
  & timeline wobble picture
  bahram does surprised
  & sound story/crash
  bahram proud: نیفتاد. آوردمش پایین.
  taraneh does pick-up
  taraneh surprised: عکس فارغ‌التحصیلی منه! پشت قاب بوده. فکر می‌کردم پاکت‌هام رو باز هم نمی‌کنه.
  bahram thinking: جای صورتت سفید شده. انگار یکی هر روز روش دست کشیده.
  repair picture
  taraneh does sad
  taraneh sad: آدم عکسِ کسی رو که لازمش نداره، این‌قدر ناز می‌کنه؟

pack: صفحهٔ قدیمی

quest stars 2: گرامافون رو کوک کن
  camera cut gramophone(4,0.5) zoom 8
  & taraneh appears at (27,44.8) facing left
  & rahim appears at (30.4,46.6) facing left
  & bahram appears at (31.4,43) facing left
  taraneh does hammer for 1.4
  & sound board/tick
  taraneh: سوزنش نیست. افتاده بوده زمین، لابد…
  bahram angry: هر چی بیفته زمین، مالِ اون پشمالوئه. بیا، این میخ رو سوهان زدم.
  repair gramophone
  timeline dance rahim bahram
  & taraneh does laugh facing right
  taraneh happy: مش‌رحیم! زانوتون که درد می‌کرد!
  rahim happy: این آهنگ که بیاد، یادش می‌ره. اسمِ تو رو هم خانم از روی همین صفحه گذاشت.
  rahim: می‌گفت «ترانه رو لازم نیست ببینی. همین که بشنوی، دلت وا می‌شه.»

pack: ساعت قدی

quest stars 3: ساعت قدی رو راه بنداز
  camera cut clock(4,-3) zoom 7
  & taraneh appears at (29.6,46) facing left
  & bahram appears at (31,43.4) facing left
  taraneh walks to (25.6,46) straight facing back-left
  taraneh thinking: شیشه‌ش نشکسته، درش آوردن. روی عقربه‌ها هم جای انگشته.
  bahram proud: ساعت رو که با انگشت نمی‌خونن. من خودم از روی گشنگی می‌خونم، دقیقه‌ای هم خطا نداره.
  repair clock
  timeline letter-found taraneh
  & sound events/countdown
  > ترانه‌جانم،
  > تیک‌تاکش را می‌شنوی؟ از ساعت
  > تا درِ حیات، یازده قدم است.
  > از در تا حوض، چهارده قدم.
  > من این خانه را از بَرَم؛
  > تو را هم از بَرَم.
  > نامهٔ بعدی پیش خمره‌های ترشی است.
  > اول مطبخ را بوی نان بینداز.
  taraneh does think facing right
  taraneh thinking: باز هم «حیات». صدا، بو، قدم… چرا توی هیچ نامه‌ای یه رنگ نیست؟
  bahram happy: من فقط «نان»ش رو فهمیدم. بریم مطبخ!
